/*
 * Gives one object the four logical operators for flags and for six integer types. The flag
 * overloads apply the operators directly, while each integer overload forwards to one of four
 * private generic helpers, which the compiler binds to the operand type. The class holds no state,
 * so calls do not affect each other and may come in any order.
 */
using System.Numerics;
using Nimbrel.Common.Api;

namespace Nimbrel.Common.Impl;

/// <summary>Logical operators on flags; bitwise operators on integers, in each type's own width.</summary>
public sealed class Bitwise : IBitwise
{
    /// <summary>
    /// Flags stay outside the generic helpers because bool does not implement IBitwiseOperators and
    /// has no ~ operator.
    /// </summary>
    public bool Not(bool value) => !value;
    public bool Or(bool value1, bool value2) => value1 | value2;
    public bool And(bool value1, bool value2) => value1 & value2;
    public bool Xor(bool value1, bool value2) => value1 ^ value2;

    /// <summary>
    /// The complement stays within eight bits: 5 gives 250, where ~ on the widened int would give
    /// -6.
    /// </summary>
    public byte Not(byte value) => Complement(value);
    public byte Or(byte value1, byte value2) => Either(value1, value2);
    public byte And(byte value1, byte value2) => Both(value1, value2);
    public byte Xor(byte value1, byte value2) => Differ(value1, value2);

    /// <summary>
    /// Here the top bit is the sign, so the complement of 5 is -6 and that of 127 is -128.
    /// </summary>
    public sbyte Not(sbyte value) => Complement(value);
    public sbyte Or(sbyte value1, sbyte value2) => Either(value1, value2);
    public sbyte And(sbyte value1, sbyte value2) => Both(value1, value2);
    public sbyte Xor(sbyte value1, sbyte value2) => Differ(value1, value2);

    public int Not(int value) => Complement(value);
    public int Or(int value1, int value2) => Either(value1, value2);
    public int And(int value1, int value2) => Both(value1, value2);
    public int Xor(int value1, int value2) => Differ(value1, value2);

    public uint Not(uint value) => Complement(value);
    public uint Or(uint value1, uint value2) => Either(value1, value2);
    public uint And(uint value1, uint value2) => Both(value1, value2);
    public uint Xor(uint value1, uint value2) => Differ(value1, value2);

    public long Not(long value) => Complement(value);
    public long Or(long value1, long value2) => Either(value1, value2);
    public long And(long value1, long value2) => Both(value1, value2);
    public long Xor(long value1, long value2) => Differ(value1, value2);

    public ulong Not(ulong value) => Complement(value);
    public ulong Or(ulong value1, ulong value2) => Either(value1, value2);
    public ulong And(ulong value1, ulong value2) => Both(value1, value2);
    public ulong Xor(ulong value1, ulong value2) => Differ(value1, value2);

    // The language widens the operators on small integers to int; the generic operators keep each
    // type's own width.
    private static T Complement<T>(T value) where T : IBitwiseOperators<T, T, T> => ~value;

    /// <summary>
    /// With 12 and 10 (binary 1100 and 1010), Either gives 14, Both gives 8 and Differ gives 6.
    /// </summary>
    private static T Either<T>(T value1, T value2) where T : IBitwiseOperators<T, T, T> => value1 | value2;

    private static T Both<T>(T value1, T value2) where T : IBitwiseOperators<T, T, T> => value1 & value2;

    private static T Differ<T>(T value1, T value2) where T : IBitwiseOperators<T, T, T> => value1 ^ value2;
}
