using System.Numerics;

namespace Ravelo.Engine.Desktop;

public enum InputScriptAction { Press, Move, Release, BackKey }

/// <summary>
/// One line of an input script: at <see cref="Time"/> seconds of game time, an action at
/// <see cref="Point"/> in design pixels (y down). A move with <see cref="GlideSeconds"/> above 0
/// glides there from the previous point over that many seconds.
/// </summary>
public readonly record struct InputScriptStep(int Line, float Time, InputScriptAction Action, Vector2 Point, float GlideSeconds = 0f)
{
    /// <summary>When the step is over: its time, or the end of its glide.</summary>
    public float EndTime => Time + GlideSeconds;
}
