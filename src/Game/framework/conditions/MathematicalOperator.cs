/*
 * Selects the operation in Mathematical.Calculate; an unset value means Add.
 */
namespace Nimbrel.Common.Api;

public enum MathematicalOperator
{
    Add = 0,
    Subtract = 1,
    Multiply = 2,
    Divide = 3,
}
