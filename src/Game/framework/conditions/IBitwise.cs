/*
 * Declares four operators per operand type; the combined interface lets one object serve seven
 * types.
 */
namespace Nimbrel.Common.Api;

public interface IBitwise<T>
{
    T Not(T value);
    T Or(T value1, T value2);
    T And(T value1, T value2);
    T Xor(T value1, T value2);
}

public interface IBitwise : IBitwise<bool>, IBitwise<byte>, IBitwise<sbyte>, IBitwise<int>, IBitwise<uint>,
    IBitwise<long>, IBitwise<ulong>
{
}
