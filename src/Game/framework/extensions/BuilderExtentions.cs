using Nimbrel.Common.Api;

namespace Nimbrel.Common.Extentions;

/// <summary>Branching inside a chain of builder calls; both forms return the builder so the chain goes on.</summary>
public static class BuilderExtentions
{
    public static TBuilder When<TBuilder>(this TBuilder builder, bool condition, Action<TBuilder> then,
        Action<TBuilder>? otherwise = null) where TBuilder : IBuilder
    {
        if (condition)
        {
            then(builder);
        }
        else
        {
            otherwise?.Invoke(builder);
        }
        return builder;
    }

    public static TBuilder When<TBuilder>(this TBuilder builder, ICondition condition, Action<TBuilder> then,
        Action<TBuilder>? otherwise = null) where TBuilder : IBuilder =>
        builder.When(condition.Check(), then, otherwise);
}
