using System.Text;
using System.Text.RegularExpressions;

namespace Reliability.Tests.FaultInjection;

/// <summary>
/// Makes broken scene files from good ones: characters changed, cut off, spans dropped or doubled,
/// numbers and texts swapped for awkward ones (out of range, huge, control characters, wrong
/// kinds), values swapped for other JSON, objects nested deeply, prefab instances added. The
/// same seed always makes the same files.
/// </summary>
internal sealed partial class SceneFileMutator(Random random, IReadOnlyList<string> prefabPaths)
{
    private const string Punctuation = "{}[],:\"\\@#/.-+eE0123456789 \n\t\0aZ\u2028\u00e9";

    private static readonly string[] Numbers =
        ["1e39", "-1e39", "1e308", "-0", "0.0000001", "99999999999999999999", "2147483648", "-2147483649", "1.5", "NaN", "Infinity", "0x10", "1", "0"];

    private static readonly string[] Texts =
        ["\"\"", "\"@\"", "\"@nobody\"", "\"#GGHHII\"", "\"#FF000080\"", "\"Left, Right\"", "\"../../etc/passwd\"", "\"\\u0000\\n\\r\"",
         "\"Toolkit/Canvas\"", "\"Image\"", "\"Button\"", "\"@tray\"", "\"\\ud800\"", "\"" + new string('x', 100_000) + "\""];

    private static readonly string[] Values =
        ["null", "true", "[]", "{}", "[1, 2, 3, 4, 5]", "[1e39, 0]", "{\"prefab\": \"Nope\"}", "{\"object\": \"@x\", \"component\": \"Image\"}",
         "[{\"target\": \"@x\", \"operation\": \"Nope\"}]", "{\"fields\": {}}"];

    private static readonly string[] Keys = ["\"type\"", "\"fields\"", "\"children\"", "\"prefab\"", "\"overrides\"", "\"format\"", "\"objects\"", "\"rotation\"", "\"id\""];

    public string Mutate(string seed)
    {
        var text = seed;
        var mutations = random.Next(1, 5);
        for (var i = 0; i < mutations; i++) text = MutateOnce(text);
        return text;
    }

    private string MutateOnce(string text)
    {
        if (text.Length == 0) return Pick(Values);
        var at = random.Next(text.Length);
        switch (random.Next(10))
        {
            case 0:
                return text[..at] + Punctuation[random.Next(Punctuation.Length)] + text[(at + 1)..];
            case 1:
                return text[..at];
            case 2:
                return text[..at] + text[Math.Min(text.Length, at + random.Next(1, 200))..];
            case 3:
                var span = text.Substring(at, Math.Min(text.Length - at, random.Next(1, 400)));
                var into = random.Next(text.Length);
                return text[..into] + span + text[into..];
            case 4:
                return ReplaceOne(NumberToken(), text, Pick(Numbers));
            case 5:
                return ReplaceOne(TextToken(), text, Pick(Texts));
            case 6:
                return ReplaceOne(ValueAfterColon(), text, Pick(Values));
            case 7:
                return ReplaceOne(TextToken(), text, Pick(Keys));
            case 8:
                return Nest(text, random.Next(1, 120));
            default:
                return AddPrefabInstance(text);
        }
    }

    /// <summary>Wraps the first object of the scene into a chain of children this many deep.</summary>
    private static string Nest(string text, int depth)
    {
        var start = text.IndexOf("\"objects\"", StringComparison.Ordinal);
        var open = start < 0 ? -1 : text.IndexOf('[', start);
        if (open < 0) return text;
        var builder = new StringBuilder(text.Length + depth * 20);
        builder.Append(text, 0, open + 1);
        for (var i = 0; i < depth; i++) builder.Append("{\"name\": \"level").Append(i).Append("\", \"children\": [");
        builder.Append("{\"name\": \"leaf\"}");
        for (var i = 0; i < depth; i++) builder.Append("]}");
        builder.Append(',').Append(text, open + 1, text.Length - open - 1);
        return builder.ToString();
    }

    private string AddPrefabInstance(string text)
    {
        var open = text.IndexOf('[');
        if (open < 0) return text;
        var prefab = prefabPaths.Count > 0 && random.Next(4) > 0 ? prefabPaths[random.Next(prefabPaths.Count)] : "Missing/Prefab";
        var overrides = random.Next(2) == 0 ? "" : ", \"overrides\": [{\"child\": \"Nope\", \"type\": \"Image\", \"fields\": {\"Color\": 1}}]";
        return text[..(open + 1)] + $"{{\"prefab\": \"{prefab}\"{overrides}}}," + text[(open + 1)..];
    }

    private string ReplaceOne(Regex pattern, string text, string replacement)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0) return text;
        var match = matches[random.Next(matches.Count)];
        return text[..match.Index] + replacement + text[(match.Index + match.Length)..];
    }

    private string Pick(string[] choices) => choices[random.Next(choices.Length)];

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberToken();

    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex TextToken();

    [GeneratedRegex(@"(?<=:\s*)(""(?:[^""\\]|\\.)*""|-?\d[\d.eE+-]*|true|false|null|\[\]|\{\})")]
    private static partial Regex ValueAfterColon();
}
