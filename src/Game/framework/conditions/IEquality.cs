namespace Nimbrel.Common.Api;

public interface IEquality
{
    bool Equal<T>(T value1, T value2) where T : IComparable<T>;
    bool NotEqual<T>(T value1, T value2) where T : IComparable<T>;
    bool GreaterThan<T>(T value1, T value2) where T : IComparable<T>;
    bool LessThan<T>(T value1, T value2) where T : IComparable<T>;
    bool GreaterThanOrEqual<T>(T value1, T value2) where T : IComparable<T>;
    bool LessThanOrEqual<T>(T value1, T value2) where T : IComparable<T>;

    /// <summary>Applies the comparison named by <paramref name="type"/>; an unknown operator compares for equality.</summary>
    bool Check<T>(EqualityOperator type, T value1, T value2) where T : IComparable<T>;
}
