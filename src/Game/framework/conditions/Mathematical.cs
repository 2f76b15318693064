/*
 * Offers four arithmetic operators for int, float, double and byte, either called directly or
 * chosen by an operator value. Each Calculate passes this object to Apply, which sees it as the
 * interface for one operand type and so comes back to the overloads of that type. The integer
 * rules for overflow and zero therefore hold on both routes.
 */
using Nimbrel.Common.Api;

namespace Nimbrel.Common.Impl;

/// <summary>
/// Arithmetic chosen at run time. Integers wrap and never fail: division by zero yields 0, and the most
/// negative 32-bit value divided by -1 yields itself. Floating point follows the usual rules.
/// </summary>
public sealed class Mathematical : IMathematical
{
    public int Add(int value1, int value2) => unchecked(value1 + value2);
    public int Subtract(int value1, int value2) => unchecked(value1 - value2);
    public int Multiply(int value1, int value2) => unchecked(value1 * value2);
    /// <summary>
    /// The runtime throws on a zero divisor and on int.MinValue / -1, so both get their own arm;
    /// negation equals division by -1 and can wrap. Other quotients drop the fraction: -7 / 2 gives
    /// -3.
    /// </summary>
    public int Divide(int value1, int value2) => value2 switch
    {
        0 => 0,
        -1 => unchecked(-value1),
        _ => value1 / value2,
    };
    public int Calculate(MathematicalOperator type, int value1, int value2) => Apply(this, type, value1, value2);

    public float Add(float value1, float value2) => value1 + value2;
    public float Subtract(float value1, float value2) => value1 - value2;
    public float Multiply(float value1, float value2) => value1 * value2;
    /// <summary>
    /// A zero divisor throws nothing here: 1 / 0 gives infinity and 0 / 0 gives NaN.
    /// </summary>
    public float Divide(float value1, float value2) => value1 / value2;
    public float Calculate(MathematicalOperator type, float value1, float value2) => Apply(this, type, value1, value2);

    public double Add(double value1, double value2) => value1 + value2;
    public double Subtract(double value1, double value2) => value1 - value2;
    public double Multiply(double value1, double value2) => value1 * value2;
    public double Divide(double value1, double value2) => value1 / value2;
    public double Calculate(MathematicalOperator type, double value1, double value2) => Apply(this, type, value1, value2);

    /// <summary>
    /// Bytes are added as int and the cast keeps the low eight bits: 200 + 100 = 300 becomes 44.
    /// Likewise 3 - 5 becomes 254.
    /// </summary>
    public byte Add(byte value1, byte value2) => unchecked((byte)(value1 + value2));
    public byte Subtract(byte value1, byte value2) => unchecked((byte)(value1 - value2));
    public byte Multiply(byte value1, byte value2) => unchecked((byte)(value1 * value2));
    public byte Divide(byte value1, byte value2) => value2 == 0 ? (byte)0 : (byte)(value1 / value2);
    public byte Calculate(MathematicalOperator type, byte value1, byte value2) => Apply(this, type, value1, value2);

    private static T Apply<T>(IMathematical<T> operators, MathematicalOperator type, T value1, T value2) => type switch
    {
        MathematicalOperator.Subtract => operators.Subtract(value1, value2),
        MathematicalOperator.Multiply => operators.Multiply(value1, value2),
        MathematicalOperator.Divide => operators.Divide(value1, value2),
        _ => operators.Add(value1, value2),
    };
}
