namespace Nimbrel.Common.Api;

/// <summary>Marks a builder, so the builder extensions apply to it.</summary>
public interface IBuilder
{
}

public interface IBuilder<out T> : IBuilder
{
    T Build();
}
