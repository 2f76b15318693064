/*
 * A test without arguments, so callers can branch without knowing its operands.
 */
namespace Nimbrel.Common.Api;

public interface ICondition
{
    bool Check();
}
