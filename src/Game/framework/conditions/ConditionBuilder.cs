using Nimbrel.Common.Api;

namespace Nimbrel.Common.Impl;

/// <summary>
/// Builds an integer condition. The builder owns one condition for its whole life and Build hands out
/// that condition itself, so a later WithEquality also changes conditions built before.
/// </summary>
public sealed class ConditionBuilder : IBuilder
{
    private readonly EqualityComparer _equality;
    private readonly Condition<int> _condition;

    public ConditionBuilder()
    {
        _equality = new EqualityComparer();
        _condition = new Condition<int>(_equality);
    }

    public ConditionBuilder WithEquality(EqualityOperator type, int value1, int value2)
    {
        _condition.SetType(type);
        _condition.SetValue1(value1);
        _condition.SetValue2(value2);
        return this;
    }

    public ICondition Build() => _condition;
}
