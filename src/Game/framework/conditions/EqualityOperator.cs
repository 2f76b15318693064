/*
 * Selects the comparison in EqualityComparer.Check; an unset value means Equal.
 */
namespace Nimbrel.Common.Api;

public enum EqualityOperator
{
    Equal = 0,
    NotEqual = 1,
    GreaterThan = 2,
    LessThan = 3,
    GreaterThanOrEqual = 4,
    LessThanOrEqual = 5,
}
