/*
 * Declares a two-way branch whose outcomes are plain actions or command objects.
 */
using Nimbrel.Common.Api;

namespace Nimbrel.Common.Impl;

public interface IConditionResult
{
    void Result(ICondition condition, Action isTrue, Action isFalse);
    void Result(ICondition condition, ICommand isTrue, ICommand isFalse);
}
