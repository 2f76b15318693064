using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Ravelo.Engine;

/// <summary>
/// Calls an operation by name: every component on the target object that has a public method of
/// that name is called, with the method chosen as follows.
/// - Without an argument: the method without parameters; only when there is none, a method of one
///   parameter of a reference type, which gets null (a listener written for an event with an
///   argument still hears an event without one).
/// - With an argument: a method of one parameter the argument fits (its own type first, then a base
///   type or interface, then a wider number: an int or float fits a float or double parameter);
///   only when there is none, the method without parameters, and the argument is dropped.
///   The argument's own type decides, so a boxed constant from scene data reaches Count(int); null
///   fits any parameter of a reference type.
/// Each choice is compiled into a delegate once per (component type, name, argument type) and the
/// argument is passed with its own type, so repeated calls (a tween's update notice every frame)
/// use no reflection and allocate nothing.
/// </summary>
public static class OperationInvoker
{
    /// <summary>Calls the operation without an argument; returns how many components received it, logging a line when none had it.</summary>
    public static int Invoke(SceneObject? target, string operation) => InvokeAll(target, operation, default(NoArgument));

    /// <summary>Calls the operation with <paramref name="argument"/>; returns how many components received it, logging a line when none had it.</summary>
    public static int Invoke<TArgument>(SceneObject? target, string operation, TArgument argument) =>
        InvokeAll(target, operation, argument);

    /// <summary>Calls the operation on <paramref name="component"/> alone, without an argument; false when it has no such operation.</summary>
    internal static bool TryInvoke(Component component, string operation) => TryCall(component, operation, default(NoArgument));

    /// <summary>Whether the component type has a public operation of that name that a call can reach (no parameter or one).</summary>
    public static bool HasOperation(Type componentType, string operation) =>
        Candidates(componentType, operation).Any(m => m.GetParameters().Length <= 1);

    /// <summary>
    /// Compiles, ahead of the first call, the calls that <see cref="Invoke(SceneObject?, string)"/> would make on
    /// <paramref name="target"/>; safe on any thread.
    /// </summary>
    internal static void Prepare(SceneObject? target, string operation) => PrepareAll<NoArgument>(target, operation, null);

    /// <summary>
    /// Compiles, ahead of the first call, the calls that <see cref="Invoke{TArgument}"/> would make on
    /// <paramref name="target"/> with an argument whose own type is <paramref name="argumentType"/>; safe on any thread.
    /// </summary>
    internal static void Prepare<TArgument>(SceneObject? target, string operation, Type? argumentType) =>
        PrepareAll<TArgument>(target, operation, new ArgumentType(argumentType));

    private static void PrepareAll<TArgument>(SceneObject? target, string operation, ArgumentType? argument)
    {
        if (target == null) return;
        foreach (var component in target.Components) CompiledCall<TArgument>(new CallKey(component.GetType(), operation, argument));
    }

    private static Action<Component, TArgument>? CompiledCall<TArgument>(CallKey key) =>
        Calls<TArgument>.Compiled.GetOrAdd(key, static key => Compile<TArgument>(key));

    private static int InvokeAll<TArgument>(SceneObject? target, string operation, TArgument argument)
    {
        if (target == null || target.IsDestroyed)
        {
            Log.Warning($"Operation '{operation}' not sent: its target object is gone.");
            return 0;
        }
        var calls = 0;
        // Components added by a call are not called this time; the count is taken before the first call.
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsDestroyed && TryCall(component, operation, argument)) calls++;
        }
        if (calls == 0) Log.Warning($"No component on '{target.Name}' has an operation '{operation}'.");
        return calls;
    }

    private static bool TryCall<TArgument>(Component component, string operation, TArgument argument)
    {
        var key = new CallKey(component.GetType(), operation, ArgumentKind<TArgument>.IsNone ? null : new ArgumentType(TypeOf(argument)));
        var call = CompiledCall<TArgument>(key);
        if (call == null) return false;
        GuardedCall.Run(component, operation, static c => c.Call(c.Component, c.Argument), (Call: call, Component: component, Argument: argument));
        return true;
    }

    /// <summary>The type that chooses the method: a value type's own, a reference's run-time type; null for a null reference.</summary>
    private static Type? TypeOf<TArgument>(TArgument argument) =>
        typeof(TArgument).IsValueType ? typeof(TArgument) : argument?.GetType();

    private static IEnumerable<MethodInfo> Candidates(Type type, string operation) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == operation && !m.IsGenericMethod);

    private static Action<Component, TArgument>? Compile<TArgument>(CallKey key)
    {
        var candidates = Candidates(key.ComponentType, key.Operation).ToArray();
        var withoutParameters = candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        var component = Expression.Parameter(typeof(Component));
        var argument = Expression.Parameter(typeof(TArgument));
        var instance = Expression.Convert(component, key.ComponentType);
        Expression? body;
        if (key.Argument is not { } given)
        {
            var takingNull = candidates.FirstOrDefault(m => m.GetParameters() is [var p] && TakesNull(p.ParameterType, typeof(object)));
            body = withoutParameters != null ? Expression.Call(instance, withoutParameters)
                : takingNull != null ? Expression.Call(instance, takingNull, Expression.Default(takingNull.GetParameters()[0].ParameterType))
                : null;
        }
        else
        {
            var taking = BestFit(candidates, given.Type, typeof(TArgument));
            body = taking != null ? Expression.Call(instance, taking, Converted(argument, given.Type, taking.GetParameters()[0].ParameterType))
                : withoutParameters != null ? Expression.Call(instance, withoutParameters)
                : null;
        }
        return body == null ? null : Expression.Lambda<Action<Component, TArgument>>(body, component, argument).Compile();
    }

    /// <summary>
    /// The one-parameter method that fits best: the argument's own type, then a type it is assignable
    /// to, then a wider number. <paramref name="argumentType"/> is null for a null reference of the
    /// static type <paramref name="staticType"/>.
    /// </summary>
    private static MethodInfo? BestFit(MethodInfo[] candidates, Type? argumentType, Type staticType)
    {
        MethodInfo? best = null;
        var bestRank = NoFit;
        foreach (var method in candidates)
        {
            if (method.GetParameters() is not [var parameter]) continue;
            var rank = FitRank(parameter.ParameterType, argumentType, staticType);
            if (rank < bestRank) (best, bestRank) = (method, rank);
        }
        return best;
    }

    private const int NoFit = int.MaxValue;

    private static int FitRank(Type parameter, Type? argument, Type staticType)
    {
        if (argument == null) return TakesNull(parameter, staticType) ? 1 : NoFit;
        if (parameter == argument) return 0;
        if (parameter.IsAssignableFrom(argument)) return 1;
        return NumericFits(parameter, argument) ? 2 : NoFit;
    }

    /// <summary>Whether a null of <paramref name="staticType"/> can be passed as <paramref name="parameter"/>.</summary>
    private static bool TakesNull(Type parameter, Type staticType) =>
        !parameter.IsValueType && !parameter.IsByRef && (parameter.IsAssignableFrom(staticType) || staticType.IsAssignableFrom(parameter));

    private static bool NumericFits(Type parameter, Type argument) =>
        (parameter == typeof(float) || parameter == typeof(double)) && (argument == typeof(int) || argument == typeof(float) || argument == typeof(double));

    /// <summary>The argument as the parameter's type: a boxed value is unboxed to its own type first, so it converts like the value itself.</summary>
    private static Expression Converted(ParameterExpression argument, Type? argumentType, Type parameterType)
    {
        Expression value = argumentType is { IsValueType: true } && argumentType != argument.Type ? Expression.Convert(argument, argumentType) : argument;
        return Expression.Convert(value, parameterType);
    }

    /// <summary>The type argument of a call without an argument.</summary>
    private readonly struct NoArgument;

    private static class ArgumentKind<TArgument>
    {
        public static readonly bool IsNone = typeof(TArgument) == typeof(NoArgument);
    }

    /// <summary>The type of a given argument; <see cref="Type"/> is null for a null reference.</summary>
    private readonly record struct ArgumentType(Type? Type);

    /// <summary>What a compiled call depends on; <see cref="Argument"/> is null for a call without an argument.</summary>
    private readonly record struct CallKey(Type ComponentType, string Operation, ArgumentType? Argument);

    private static class Calls<TArgument>
    {
        public static readonly ConcurrentDictionary<CallKey, Action<Component, TArgument>?> Compiled = new();
    }
}
