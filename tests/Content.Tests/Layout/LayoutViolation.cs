namespace Content.Tests.Layout;

/// <summary>A touchable object that broke a layout rule: where, what it is, by how much, and where it lay then.</summary>
public sealed record LayoutViolation(string Scene, string Path, TouchKind Kind, bool Important, string What, DesignBox Box, float Measure)
{
    public override string ToString() => $"{Scene}: {Path} ({Kind.ToString().ToLowerInvariant()}{(Important ? ", important" : "")}) {What}, at {Box}";
}
