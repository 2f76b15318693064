namespace Ravelo.Engine;

/// <summary>One fault found in a scene or prefab file: the file, the JSON path of the faulty value and what is wrong.</summary>
public readonly record struct ContentProblem(string File, string JsonPath, string Message)
{
    public override string ToString() => $"{File}: {JsonPath}: {Message}";
}
