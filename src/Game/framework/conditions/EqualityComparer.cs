/*
 * Derives six comparisons from CompareTo, and Check routes a run-time operator to one of them. The
 * type's own ordering decides, not its == operator: two double NaN values compare as equal here,
 * and strings follow the current culture.
 */
using Nimbrel.Common.Api;

namespace Nimbrel.Common.Impl;

/// <summary>Every comparison is the sign of the three-way comparison of the two values.</summary>
public sealed class EqualityComparer : IEquality
{
    /// <summary>
    /// The first value receives the CompareTo call, so it must not be null in this or the other
    /// comparisons.
    /// </summary>
    public bool Equal<T>(T value1, T value2) where T : IComparable<T> => value1.CompareTo(value2) == 0;

    public bool NotEqual<T>(T value1, T value2) where T : IComparable<T> => value1.CompareTo(value2) != 0;

    public bool GreaterThan<T>(T value1, T value2) where T : IComparable<T> => value1.CompareTo(value2) > 0;

    public bool LessThan<T>(T value1, T value2) where T : IComparable<T> => value1.CompareTo(value2) < 0;

    public bool GreaterThanOrEqual<T>(T value1, T value2) where T : IComparable<T> => value1.CompareTo(value2) >= 0;

    public bool LessThanOrEqual<T>(T value1, T value2) where T : IComparable<T> => value1.CompareTo(value2) <= 0;

    public bool Check<T>(EqualityOperator type, T value1, T value2) where T : IComparable<T> => type switch
    {
        // Equal has no arm of its own and reaches its method through the fallback.
        EqualityOperator.NotEqual => NotEqual(value1, value2),
        EqualityOperator.GreaterThan => GreaterThan(value1, value2),
        EqualityOperator.LessThan => LessThan(value1, value2),
        EqualityOperator.GreaterThanOrEqual => GreaterThanOrEqual(value1, value2),
        EqualityOperator.LessThanOrEqual => LessThanOrEqual(value1, value2),
        _ => Equal(value1, value2),
    };
}
