/*
 * Finds methods by name through reflection and invokes them on behaviours. Broadcast walks an
 * object and its descendants and hands each behaviour to Call, which takes the candidates from
 * Lookup and invokes the first that accepts the argument. The candidates are cached per type and
 * name, and the call runs through Lifecycle.SafeCall.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Mindvault.Platform;

/// <summary>Named messages: call a method by name on the behaviours that have one. A receiver is optional.</summary>
internal static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Broadcast(GameObject obj, string methodName, object? argument)
    {
        if (obj.IsDestroyed) return;
        // Inactive objects and disabled behaviours are called too. The copies let a receiver
        // change the tree during the walk.
        foreach (var c in obj.ComponentList.ToArray())
            if (c is Behaviour b) Call(b, methodName, argument);
        foreach (var child in obj.Transform.Children.ToArray()) Broadcast(child.GameObject, methodName, argument);
    }

    public static void Call(Behaviour target, string methodName, object? argument)
    {
        foreach (var m in Lookup(target, methodName))
        {
            var ps = m.GetParameters();
            // A method without parameters fits any argument, which is then dropped. With one
            // parameter the type must match, though null is always passed on; a mismatch moves on
            // to the next candidate.
            object?[]? args = ps.Length switch
            {
                0 => Array.Empty<object>(),
                1 when argument == null || ps[0].ParameterType.IsInstanceOfType(argument) => new[] { argument },
                _ => null,
            };
            if (args == null) continue;
            Lifecycle.SafeCall(target, () =>
            {
                try { m.Invoke(target, args); }
                catch (TargetInvocationException e) when (e.InnerException != null)
                {
                    // Reflection wraps what the method threw. Rethrowing the inner exception with
                    // its stack trace makes SafeCall log the real fault.
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                }
            });
            return;
        }
    }

    private static MethodInfo[] Lookup(Behaviour target, string name)
    {
        var type = target.GetType();
        // Empty results are cached too, so a name without a receiver is searched for once per
        // type.
        return cache.TryGetValue((type, name), out var found) ? found : cache[(type, name)] = Find(type, name);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075",
        Justification = "Every type from a behaviour's own up to Behaviour derives Behaviour, whose annotation keeps the methods of each.")]
    private static MethodInfo[] Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name)
    {
        var found = new List<MethodInfo>();
        // Goes from the most derived type upwards, so an override comes before its base method and
        // Call stops there. Each type is asked separately because reflection does not return a
        // base class's private methods from a derived type.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            found.AddRange(t.GetMethods(Flags | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition));
        return found.ToArray();
    }
}
