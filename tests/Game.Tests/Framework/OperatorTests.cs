/*
 * Checks the arithmetic of Mathematical and the bit operations of Bitwise for several operand
 * types. Integer results must wrap to the operand's width and division by zero must give 0, while
 * floating point follows its usual rules. Both objects are called directly and hold no state that
 * the tests set up.
 */
using Nimbrel.Common.Api;
using Nimbrel.Common.Impl;

namespace Game.Tests.Framework;

public class OperatorTests
{
    private readonly Mathematical _math = new();
    private readonly Bitwise _bits = new();

    /// <summary>
    /// Dividing int.MinValue by -1 would give 2147483648, one more than an int holds, so it wraps
    /// back to int.MinValue. -7 / 2 truncates towards zero to -3. The undefined operator 9 adds: 2
    /// + 3 = 5.
    /// </summary>
    [Theory]
    [InlineData(MathematicalOperator.Divide, 7, 0, 0)]
    [InlineData(MathematicalOperator.Divide, -7, 2, -3)]
    [InlineData(MathematicalOperator.Divide, int.MinValue, -1, int.MinValue)]
    [InlineData(MathematicalOperator.Divide, 9, -1, -9)]
    [InlineData(MathematicalOperator.Add, int.MaxValue, 1, int.MinValue)]
    [InlineData(MathematicalOperator.Subtract, int.MinValue, 1, int.MaxValue)]
    [InlineData(MathematicalOperator.Multiply, 65536, 65536, 0)]
    [InlineData((MathematicalOperator)9, 2, 3, 5)]
    public void Signed_integers_wrap_and_never_fail(MathematicalOperator type, int value1, int value2, int expected)
    {
        Assert.Equal(expected, _math.Calculate(type, value1, value2));
    }

    /// <summary>
    /// 200 + 100 = 300 and 300 - 256 = 44; 1 - 2 = -1 becomes 255; 16 * 17 = 272 leaves 16.
    /// </summary>
    [Theory]
    [InlineData(MathematicalOperator.Add, 200, 100, 44)]
    [InlineData(MathematicalOperator.Subtract, 1, 2, 255)]
    [InlineData(MathematicalOperator.Multiply, 16, 17, 16)]
    [InlineData(MathematicalOperator.Divide, 200, 0, 0)]
    [InlineData(MathematicalOperator.Divide, 255, 2, 127)]
    public void Bytes_wrap_modulo_256(MathematicalOperator type, byte value1, byte value2, byte expected)
    {
        Assert.Equal(expected, _math.Calculate(type, value1, value2));
    }

    [Fact]
    public void Floating_point_division_by_zero_gives_an_infinity_or_not_a_number()
    {
        Assert.Equal(float.PositiveInfinity, _math.Calculate(MathematicalOperator.Divide, 1f, 0f));
        Assert.True(double.IsNaN(_math.Calculate(MathematicalOperator.Divide, 0d, 0d)));
        Assert.Equal(0.75, _math.Calculate(MathematicalOperator.Multiply, 1.5, 0.5));
    }

    [Fact]
    public void Bitwise_operators_keep_each_types_width_and_flags_use_logic()
    {
        // In C# the ~ operator turns a byte into an int, so ~0x0F is -16; only narrowing back to a
        // byte gives 0xF0.
        Assert.Equal((byte)0xF0, _bits.Not((byte)0x0F));
        Assert.Equal((sbyte)-1, _bits.Not((sbyte)0));
        Assert.Equal(0xFFFFFFFEu, _bits.Not(1u));
        Assert.Equal(-1L, _bits.Not(0L));
        Assert.Equal(ulong.MaxValue, _bits.Or(0xFFFFFFFF00000000ul, 0x00000000FFFFFFFFul));
        Assert.Equal((byte)0x0C, _bits.And((byte)0x0E, (byte)0x0D));
        Assert.Equal(6, _bits.Xor(5, 3));
        Assert.False(_bits.Not(true));
        Assert.True(_bits.Xor(true, false));
        Assert.False(_bits.And(true, false));
    }
}
