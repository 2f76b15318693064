/*
 * Lists the members of an enumeration and tests or combines its values as bit sets. Listing goes
 * through DeclaredValues, which reads the fields by reflection at each call, and the bit
 * operations go through Bits, which unboxes to int. Enumerations with another underlying type make
 * Bits throw InvalidCastException: Has and Is turn that into false, Add and Remove into
 * ArgumentException, and the other methods let it through.
 */
using System.Reflection;

namespace Nimbrel.Common.Extentions;

/// <summary>Flag-set arithmetic and listing over enumerations of 32-bit values.</summary>
public static class EnumExtentions
{
    /// <summary>
    /// The receiver's value is ignored; only T decides. Two names for one number count as two.
    /// </summary>
    public static int Count<T>(this Enum value) where T : struct, Enum => DeclaredValues<T>().Length;

    public static T RandomEnumValue<T>(this Enum value) where T : struct, Enum
    {
        T[] values = DeclaredValues<T>();
        return values[new Random(Environment.TickCount).Next(values.Length)];
    }

    public static IEnumerable<T> GetAllItems<T>(this Enum value) where T : struct, Enum => GetAllItems<T>();

    public static IEnumerable<T> GetAllItems<T>() where T : struct, Enum
    {
        foreach (T item in DeclaredValues<T>())
        {
            yield return item;
        }
    }

    /// <summary>Every declared value whose bits are all set in <paramref name="value"/>; 0 always is.</summary>
    public static IEnumerable<T> GetAllSelectedItems<T>(this Enum value) where T : struct, Enum
    {
        // As an iterator, this runs only once the result is enumerated, so a failed cast surfaces
        // there and not at the call.
        int bits = Bits(value);
        foreach (T item in DeclaredValues<T>())
        {
            int itemBits = Bits(item);
            // All bits of the item must be present: for 5, the items 1 and 4 pass, but 3 fails
            // because 5 & 3 is 1.
            if ((bits & itemBits) == itemBits)
            {
                yield return item;
            }
        }
    }

    public static bool Contains<T>(this T value, T request) where T : struct, Enum =>
        (Bits(value) & Bits(request)) == Bits(request);

    /// <summary>
    /// The receiver may belong to a different enumeration than T, as only the numbers are compared.
    /// A value of 0 is contained in everything.
    /// </summary>
    public static bool Has<T>(this Enum type, T value) where T : struct, Enum
    {
        try
        {
            return (Bits(type) & Bits(value)) == Bits(value);
        }
        catch (InvalidCastException)
        {
            return false;
        }
    }

    public static bool Is<T>(this Enum type, T value) where T : struct, Enum
    {
        try
        {
            return Bits(type) == Bits(value);
        }
        catch (InvalidCastException)
        {
            return false;
        }
    }

    public static T Add<T>(this Enum type, T value) where T : struct, Enum
    {
        try
        {
            // The int is boxed first because C# has no direct cast from int to a generic T;
            // unboxing to T then works for int-based enumerations.
            return (T)(object)(Bits(type) | Bits(value));
        }
        catch (InvalidCastException error)
        {
            throw new ArgumentException(
                string.Format("Could not append value from enumerated type '{0}'.", typeof(T).Name), error);
        }
    }

    public static T Remove<T>(this Enum type, T value) where T : struct, Enum
    {
        try
        {
            // Only the bits of the given value are cleared: 7 without 2 gives 5, and 6 without 3
            // gives 4, although 3 was only partly set.
            return (T)(object)(Bits(type) & ~Bits(value));
        }
        catch (InvalidCastException error)
        {
            throw new ArgumentException(
                string.Format("Could not remove value from enumerated type '{0}'.", typeof(T).Name), error);
        }
    }

    // Unboxing succeeds only for enumerations whose values are 32-bit signed integers.
    private static int Bits(object value) => (int)value;

    // Reflection lists an enumeration's fields in metadata order, which is the order of declaration;
    // Enum.GetValues would sort them by value instead.
    private static T[] DeclaredValues<T>() where T : struct, Enum => typeof(T)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .OrderBy(field => field.MetadataToken)
        .Select(field => (T)field.GetValue(null)!)
        .ToArray();
}
