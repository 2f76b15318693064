namespace Ravelo.Engine;

/// <summary>
/// Immediate-mode GUI for a component's GUI notice (<see cref="IGuiDrawer.OnGui"/>): rectangles in
/// screen pixels, font sizes in pixels. Each call draws for this frame only.
/// </summary>
public static class Gui
{
    public static readonly Color ButtonColor = Color.FromBytes(0x3E, 0x8E, 0xDE);
    public static readonly Color ButtonHoverColor = Color.FromBytes(0x5A, 0xA2, 0xE8);
    public static readonly Color ButtonDownColor = Color.FromBytes(0x2C, 0x6F, 0xB3);

    /// <summary>A line of text in <paramref name="rect"/>, centred vertically.</summary>
    public static void Label(ScreenRect rect, string text, float fontPixels, GuiAlign align = GuiAlign.Left, Color? color = null) =>
        Pass.Add(new GuiCommand(GuiCommandKind.Label, rect, color ?? Color.White, text, fontPixels, align));

    /// <summary>A filled rectangle.</summary>
    public static void Box(ScreenRect rect, Color color) => Pass.Add(new GuiCommand(GuiCommandKind.Box, rect, color));

    /// <summary>A button with a centred caption; true in the frame the pointer is released over it after going down on it.</summary>
    public static bool Button(ScreenRect rect, string text, float fontPixels)
    {
        var pass = Pass;
        var pressed = pass.ButtonPressed(rect, text);
        var color = pass.IsArmed(rect, text) ? ButtonDownColor : rect.Contains(pass.PointerPosition) ? ButtonHoverColor : ButtonColor;
        pass.Add(new GuiCommand(GuiCommandKind.Box, rect, color));
        pass.Add(new GuiCommand(GuiCommandKind.Label, rect, Color.White, text, fontPixels, GuiAlign.Center));
        return pressed;
    }

    private static GuiPass Pass => GuiPass.Running ?? throw new InvalidOperationException("Gui calls belong in a component's GUI notice (IGuiDrawer.OnGui).");
}
