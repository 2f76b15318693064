/*
 * Reads a JSON number into a boxed value of exactly the requested numeric type, or gives false
 * without reporting, which leaves the message to the caller.
 */
using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>Numbers of content files, read into the numeric type of the field; whole-number fields take whole numbers only.</summary>
internal static class JsonNumbers
{
    /// <summary>
    /// Each type listed here needs a branch in TryRead, or its values would all be refused.
    /// </summary>
    public static bool IsNumberType(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(long)
        || type == typeof(short) || type == typeof(byte);

    public static bool TryRead(JsonElement json, Type type, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Number) return false;
        // A failed conversion leaves value null: 300 for a byte or 1.5 for an int. The finite
        // tests are needed because TryGetSingle can return infinity for 1e39.
        if (type == typeof(int) && json.TryGetInt32(out var i)) value = i;
        else if (type == typeof(float) && json.TryGetSingle(out var f) && float.IsFinite(f)) value = f;
        else if (type == typeof(double) && json.TryGetDouble(out var d) && double.IsFinite(d)) value = d;
        else if (type == typeof(long) && json.TryGetInt64(out var l)) value = l;
        else if (type == typeof(short) && json.TryGetInt16(out var s)) value = s;
        else if (type == typeof(byte) && json.TryGetByte(out var b)) value = b;
        return value != null;
    }

    public static string Describe(Type type) =>
        type == typeof(float) || type == typeof(double) ? "a number" : $"a whole number that fits a {type.Name}";
}
