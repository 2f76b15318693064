/*
 * Names the four logical operators; Not takes one operand, the others two.
 */
namespace Nimbrel.Common.Api;

public enum BitwiseOperator
{
    Not = 0,
    Or = 1,
    And = 2,
    Xor = 3,
}
