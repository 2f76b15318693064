namespace Ravelo.Engine;

/// <summary>
/// A component with a GUI notice: <see cref="OnGui"/> is called once a frame after the scene is
/// drawn, while the component is enabled and active, in draw order. It calls <see cref="Gui"/> to
/// show labels and buttons in screen pixels.
/// </summary>
public interface IGuiDrawer
{
    void OnGui();
}
