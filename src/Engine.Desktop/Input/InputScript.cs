namespace Ravelo.Engine.Desktop;

/// <summary>A checked input script: its steps in the order of their times (see <see cref="InputScriptParser"/>).</summary>
public sealed class InputScript(IReadOnlyList<InputScriptStep> steps)
{
    public IReadOnlyList<InputScriptStep> Steps => steps;
}
