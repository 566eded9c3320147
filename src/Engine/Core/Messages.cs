using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Delivery of messages by method name to components, with at most one argument.</summary>
public static class Messages
{
    // A method with the type of its one parameter (null for none), found once per component type and name.
    private readonly record struct Handler(MethodInfo Method, Type? Parameter);

    private static readonly ConcurrentDictionary<(Type, string), Handler[]> Cache = new();

    /// <summary>Calls the named method on every component of the object that has one; others ignore the call.</summary>
    public static void Send(SceneObject target, string method, object? argument)
    {
        if (target.IsDestroyed) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            foreach (var (m, parameter) in Find(c.GetType(), method))
            {
                object?[]? args;
                if (parameter == null) args = null;
                else if (argument == null && !parameter.IsValueType) args = new object?[] { null };
                else if (argument != null && parameter.IsInstanceOfType(argument)) args = new[] { argument };
                else if (argument != null && TryConvert(argument, parameter, out var converted)) args = new[] { converted };
                else continue;
                try
                {
                    m.Invoke(c, args);
                }
                catch (TargetInvocationException ex)
                {
                    var inner = ex.InnerException ?? ex;
                    Log.Error($"Message {method} to {c.GetType().Name} on {target.name} failed: {inner.GetType().Name}: {inner.Message}");
                }
                break;
            }
        }
    }

    private static bool TryConvert(object value, Type type, out object? converted)
    {
        converted = null;
        try
        {
            if (value is IConvertible && typeof(IConvertible).IsAssignableFrom(type))
            {
                converted = Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
        }
        catch (Exception)
        {
            return false;
        }
        return false;
    }

    private static Handler[] Find(Type type, string method) =>
        Cache.GetOrAdd((type, method), key =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var list = new List<MethodInfo>();
            for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
                list.AddRange(t.GetMethods(flags | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition));
            // Prefer a one-argument overload when an argument comes; the caller tries them in order.
            return list.OrderByDescending(m => m.GetParameters().Length)
                .Select(m => new Handler(m, m.GetParameters() is [var p] ? p.ParameterType : null))
                .ToArray();
        });
}
