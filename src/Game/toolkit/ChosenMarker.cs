using Ravelo.Engine;

/// <summary>
/// Shows which button of a row was chosen last: <see cref="Marker"/>, a frame drawn behind the row,
/// pops up under the chosen one. Bind <see cref="Mark"/> to each button's press with the button itself.
/// </summary>
public sealed class ChosenMarker : Component
{
    private const float PopSeconds = 0.3f;

    public SceneObject Marker = null!;

    public void Mark(SceneObject chosen)
    {
        Marker.SetActive(true);
        Marker.Position = chosen.Position;
        Marker.popUp(0.8f, 1f, PopSeconds);
    }
}
