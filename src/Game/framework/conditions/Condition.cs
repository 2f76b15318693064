/*
 * Stores an operator and two operands, and hands them to the comparer at each Check, so the answer
 * follows the latest setter calls.
 */
using Nimbrel.Common.Api;

namespace Nimbrel.Common.Impl;

/// <summary>A comparison of two values with an operator chosen at run time.</summary>
public sealed class Condition<T> : ICondition where T : IComparable<T>
{
    private readonly IEquality _equality;
    private EqualityOperator _type = EqualityOperator.Equal;
    /// <summary>
    /// A reference type starts as null here, and EqualityComparer calls CompareTo on this operand,
    /// so set it before Check.
    /// </summary>
    private T _value1 = default!;
    private T _value2 = default!;

    public Condition(IEquality equality)
    {
        _equality = equality;
    }

    public void SetType(EqualityOperator type) => _type = type;

    public void SetValue1(T value1) => _value1 = value1;

    public void SetValue2(T value2) => _value2 = value2;

    public bool Check() => _equality.Check(_type, _value1, _value2);
}
