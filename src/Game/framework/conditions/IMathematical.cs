namespace Nimbrel.Common.Api;

public interface IMathematical<T>
{
    T Add(T value1, T value2);
    T Subtract(T value1, T value2);
    T Multiply(T value1, T value2);
    T Divide(T value1, T value2);

    /// <summary>Applies the operator named by <paramref name="type"/>; an unknown operator adds.</summary>
    T Calculate(MathematicalOperator type, T value1, T value2);
}

public interface IMathematical : IMathematical<int>, IMathematical<float>, IMathematical<double>, IMathematical<byte>
{
}
