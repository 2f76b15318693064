using Nimbrel.Common.Api;

namespace Nimbrel.Common.Impl;

/// <summary>Runs one of two actions or commands, depending on a condition checked once.</summary>
public sealed class ConditionResult : IConditionResult
{
    public void Result(ICondition condition, Action isTrue, Action isFalse) =>
        (condition.Check() ? isTrue : isFalse)();

    public void Result(ICondition condition, ICommand isTrue, ICommand isFalse) =>
        (condition.Check() ? isTrue : isFalse).Execute();
}
