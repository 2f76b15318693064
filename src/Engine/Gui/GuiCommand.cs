namespace Ravelo.Engine;

public enum GuiCommandKind { Box, Label }

public enum GuiAlign { Left, Center, Right }

/// <summary>One thing the GUI pass asks the backend to draw: a filled box, or a line of text in a rectangle.</summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, ScreenRect Rect, Color Color, string Text = "", float FontPixels = 0f, GuiAlign Align = GuiAlign.Left);
