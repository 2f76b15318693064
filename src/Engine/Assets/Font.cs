namespace Ravelo.Engine;

/// <summary>A font by its asset name and the file the backend rasterises it from.</summary>
public sealed class Font(string name, string filePath)
{
    public string Name { get; } = name;
    public string FilePath { get; } = filePath;

    public override string ToString() => Name;
}
