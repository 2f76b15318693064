using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Ravelo.Engine;

/// <summary>
/// Calls an operation by name: every component on the target object that has a public method of
/// that name (taking no argument, or one argument the given value fits) is called.
/// The method look-up is compiled into a delegate once per (type, name, argument type), so repeated
/// calls (per-frame tween updates) use no reflection.
/// </summary>
public static class OperationInvoker
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), Action<Component, object?>?> Cache = new();

    /// <summary>Returns how many components received the call; logs a line when none had the operation.</summary>
    public static int Invoke(SceneObject? target, string operation, object? argument = null)
    {
        if (target == null || target.IsDestroyed)
        {
            Log.Warning($"Operation '{operation}' not sent: its target object is gone.");
            return 0;
        }
        var calls = 0;
        // Components added by a call are not called this time; the count is taken before the first call.
        var components = target.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var call = Resolve(component.GetType(), operation, argument?.GetType());
            if (call == null) continue;
            calls++;
            Notices.Run(component, operation, static c => c.Call(c.Component, c.Argument), (Call: call, Component: component, Argument: argument));
        }
        if (calls == 0) Log.Warning($"No component on '{target.Name}' has an operation '{operation}'.");
        return calls;
    }

    /// <summary>Whether some component on the object has a public operation of that name (any argument).</summary>
    public static bool HasOperation(Type componentType, string operation) =>
        componentType.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Any(m => m.Name == operation && m.GetParameters().Length <= 1);

    internal static Action<Component, object?>? Resolve(Type type, string operation, Type? argumentType) =>
        Cache.GetOrAdd((type, operation, argumentType), key => Compile(key.Item1, key.Item2, key.Item3));

    private static Action<Component, object?>? Compile(Type type, string operation, Type? argumentType)
    {
        var candidates = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == operation && !m.IsGenericMethod)
            .ToArray();
        var method = candidates.FirstOrDefault(m => m.GetParameters() is [var p] && Fits(p.ParameterType, argumentType))
                     ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        if (method == null) return null;
        var component = Expression.Parameter(typeof(Component));
        var argument = Expression.Parameter(typeof(object));
        var instance = Expression.Convert(component, type);
        Expression body = method.GetParameters() is [var parameter]
            ? Expression.Call(instance, method, ConvertArgument(argument, parameter.ParameterType))
            : Expression.Call(instance, method);
        return Expression.Lambda<Action<Component, object?>>(body, component, argument).Compile();
    }

    private static bool Fits(Type parameter, Type? argument) =>
        argument == null ? !parameter.IsValueType : parameter.IsAssignableFrom(argument) || NumericFits(parameter, argument);

    private static bool NumericFits(Type parameter, Type argument) =>
        (parameter == typeof(float) || parameter == typeof(double)) && (argument == typeof(int) || argument == typeof(float) || argument == typeof(double));

    private static Expression ConvertArgument(ParameterExpression argument, Type parameterType) =>
        parameterType.IsValueType && parameterType != typeof(object)
            ? Expression.Convert(Expression.Call(typeof(Convert), nameof(System.Convert.ChangeType), null, argument, Expression.Constant(parameterType)), parameterType)
            : Expression.Convert(argument, parameterType);
}
