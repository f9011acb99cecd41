/*
 * Turns a method name into something InvokeScheduler can call on a component. Resolve looks the
 * method up through the shared cache and binds it, and Call runs it, by delegate for void methods
 * and by reflection for the others. Both routes let the method's own exception reach the caller.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Engine.Core;

/// <summary>A parameterless instance method found by name (any visibility, base classes too),
/// bound to one component. Lookups are cached per type and name.</summary>
internal sealed class InvokeTarget
{
    // Lookups hold for the whole process; engine contexts running side by side share them.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    /// <summary>
    /// Null when the method returns a value, since an Action can only bind a void method.
    /// </summary>
    private readonly Action? action;
    private readonly MethodInfo method;
    private readonly object target;

    private InvokeTarget(MethodInfo method, object target)
    {
        this.method = method;
        this.target = target;
        if (method.ReturnType == typeof(void))
            action = (Action)method.CreateDelegate(typeof(Action), target);
    }

    public static InvokeTarget? Resolve(Component component, string methodName)
    {
        if (string.IsNullOrEmpty(methodName))
            return null;
        Type type = component.GetType();
        // A failed search is cached as null too, so a wrong name is searched for once per type
        // rather than on each call.
        MethodInfo? method = cache.GetOrAdd((type, methodName), static key => Find(key.Item1, key.Item2));
        return method is null ? null : new InvokeTarget(method, component);
    }

    private static MethodInfo? Find(Type type, string methodName)
    {
        // DeclaredOnly with the walk up BaseType reaches private methods of base classes, which a
        // single query on the derived type leaves out. The most derived match wins.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            foreach (MethodInfo candidate in t.GetMethods(flags))
            {
                if (candidate.Name == methodName && candidate.GetParameters().Length == 0 && !candidate.ContainsGenericParameters)
                    return candidate;
            }
        }
        return null;
    }

    public void Call()
    {
        if (action is not null)
        {
            action();
            return;
        }
        try
        {
            method.Invoke(target, null);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            // Rethrows the inner exception with its stack trace kept, instead of the reflection
            // wrapper.
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
        }
    }
}
