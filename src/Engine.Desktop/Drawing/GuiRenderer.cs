namespace Ravelo.Engine.Desktop;

/// <summary>Draws the commands of the immediate-mode GUI pass over the scene, in screen pixels, unclipped by the letterbox.</summary>
internal sealed class GuiRenderer(Painter painter)
{
    public void Draw(IReadOnlyList<GuiCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var color = Painter.Premultiplied(command.Color, command.Color.A);
            if (command.Kind == GuiCommandKind.Box) painter.Box(command.Rect, color);
            else painter.Text(null, command.Text, command.FontPixels, command.Rect, TextPlacement.Of(command.Align), 0.5f, color);
        }
    }
}
