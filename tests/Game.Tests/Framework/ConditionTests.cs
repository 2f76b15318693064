/*
 * Checks conditions from the bottom up: the comparer that applies an operator to two values, the
 * Condition that holds operator and values, the ConditionBuilder that fills one, and
 * ConditionResult and When, which branch on the outcome. The branching tests append to a list, so
 * a wrong, missing or repeated branch shows up as different content.
 */
using Nimbrel.Common.Api;
using Nimbrel.Common.Extentions;
using Nimbrel.Common.Impl;

namespace Game.Tests.Framework;

public class ConditionTests
{
    /// <summary>
    /// The value 7 is cast from outside the named operators. Its two rows, 3 with 5 and 4 with 4,
    /// show that such a value compares for equality and does not throw.
    /// </summary>
    [Theory]
    [InlineData(EqualityOperator.Equal, 3, 3, true)]
    [InlineData(EqualityOperator.Equal, 3, 5, false)]
    [InlineData(EqualityOperator.NotEqual, 3, 5, true)]
    [InlineData(EqualityOperator.GreaterThan, 5, 3, true)]
    [InlineData(EqualityOperator.GreaterThan, 3, 3, false)]
    [InlineData(EqualityOperator.LessThan, 3, 5, true)]
    [InlineData(EqualityOperator.GreaterThanOrEqual, 3, 3, true)]
    [InlineData(EqualityOperator.LessThanOrEqual, 5, 3, false)]
    [InlineData((EqualityOperator)7, 3, 5, false)]
    [InlineData((EqualityOperator)7, 4, 4, true)]
    public void Check_applies_the_named_comparison_and_falls_back_to_equality(EqualityOperator type, int value1, int value2, bool expected)
    {
        Assert.Equal(expected, new EqualityComparer().Check(type, value1, value2));
    }

    [Fact]
    public void Comparisons_work_on_any_comparable_type()
    {
        var condition = new Condition<string>(new EqualityComparer());
        condition.SetType(EqualityOperator.LessThan);
        condition.SetValue1("apple");
        condition.SetValue2("banana");

        Assert.True(condition.Check());
    }

    [Fact]
    public void A_fresh_condition_compares_two_default_values_for_equality()
    {
        // Nothing is set here, so the operator and both values keep their defaults: 0 equals 0,
        // which holds.
        Assert.True(new Condition<int>(new EqualityComparer()).Check());
    }

    [Fact]
    public void A_built_condition_follows_later_changes_of_its_builder()
    {
        var builder = new ConditionBuilder();
        ICondition condition = builder.WithEquality(EqualityOperator.LessThan, 3, 5).Build();
        Assert.True(condition.Check());

        // The builder goes on writing to the condition it already handed out: 3 < 5 held, and 3 >
        // 5 does not. Code that needs two independent conditions must therefore use two builders.
        builder.WithEquality(EqualityOperator.GreaterThan, 3, 5);

        Assert.False(condition.Check());
        Assert.Same(condition, builder.Build());
    }

    [Theory]
    [InlineData(true, "true")]
    [InlineData(false, "false")]
    public void ConditionResult_runs_the_chosen_action_or_command(bool holds, string expected)
    {
        var ran = new List<string>();
        // Compares 1 with 1 when the condition should hold and 0 with 1 when it should not.
        ICondition condition = new ConditionBuilder().WithEquality(EqualityOperator.Equal, holds ? 1 : 0, 1).Build();
        var result = new ConditionResult();

        result.Result(condition, () => ran.Add("true"), () => ran.Add("false"));
        result.Result(condition, new RecordingCommand(ran, "true"), new RecordingCommand(ran, "false"));

        // Two entries in this order show that both overloads ran exactly one side, and that the
        // command was executed and not undone.
        Assert.Equal([expected, expected + " executed"], ran);
    }

    [Fact]
    public void When_runs_then_or_otherwise_with_the_builder_and_returns_it()
    {
        var builder = new ConditionBuilder();
        var ran = new List<string>();

        // The first call also checks that the callback gets this very builder. The third has a
        // condition that fails, 1 not equal to 1, and no alternative, so it adds nothing and the
        // chain goes on.
        ConditionBuilder returned = builder
            .When(true, b => ran.Add(b == builder ? "then" : "other builder"))
            .When(false, _ => ran.Add("not this"), _ => ran.Add("otherwise"))
            .When(new ConditionBuilder().WithEquality(EqualityOperator.NotEqual, 1, 1).Build(), _ => ran.Add("not this"));

        Assert.Same(builder, returned);
        Assert.Equal(["then", "otherwise"], ran);
    }

    private sealed class RecordingCommand(List<string> ran, string name) : ICommand
    {
        public void Execute() => ran.Add(name + " executed");

        public void Undo() => ran.Add(name + " undone");
    }
}
