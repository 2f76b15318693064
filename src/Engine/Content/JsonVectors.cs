using System.Numerics;
using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>Vectors in content files: arrays of two to four numbers, e.g. [1.5, -2] (a missing z is 0, or 1 for a scale; a missing w is 0).</summary>
internal static class JsonVectors
{
    /// <summary>Reads [x, y], [x, y, z] (up to <paramref name="maxLength"/> numbers) into a Vector4; false when it is not such an array.</summary>
    public static bool TryRead(JsonElement json, int maxLength, out Vector4 vector, float missingZ = 0f)
    {
        vector = Vector4.Zero;
        if (json.ValueKind != JsonValueKind.Array) return false;
        var length = json.GetArrayLength();
        if (length < 2 || length > maxLength) return false;
        Span<float> parts = stackalloc float[4];
        parts[2] = missingZ;
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out parts[i]) || !float.IsFinite(parts[i])) return false;
            i++;
        }
        vector = new Vector4(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    public static string Expected(int maxLength) => maxLength switch
    {
        2 => "[x, y]",
        3 => "[x, y] or [x, y, z]",
        _ => "[x, y], [x, y, z] or [x, y, z, w]",
    };
}
