using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Delivery of messages by method name to components, with at most one argument.</summary>
public static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Calls the named method on every component of the object that has one; others ignore the call.</summary>
    public static void Send(SceneObject target, string method, object? argument)
    {
        if (target.IsDestroyed) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            foreach (var m in Find(c.GetType(), method))
            {
                var ps = m.GetParameters();
                object?[]? args;
                if (ps.Length == 0) args = null;
                else if (argument == null && !ps[0].ParameterType.IsValueType) args = new object?[] { null };
                else if (argument != null && ps[0].ParameterType.IsInstanceOfType(argument)) args = new[] { argument };
                else if (argument != null && TryConvert(argument, ps[0].ParameterType, out var converted)) args = new[] { converted };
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

    private static MethodInfo[] Find(Type type, string method) =>
        Cache.GetOrAdd((type, method), key =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var list = new List<MethodInfo>();
            for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
                list.AddRange(t.GetMethods(flags | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition));
            // Prefer a one-argument overload when an argument comes; the caller tries them in order.
            return list.OrderByDescending(m => m.GetParameters().Length).ToArray();
        });
}
