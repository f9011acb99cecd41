using System.Reflection;
using System.Reflection.Emit;

namespace PilePick.Testing;

/// <summary>Every type a compiled type names: in its base and interfaces, fields, properties,
/// events, method signatures and locals, and in the tokens of its method bodies (calls, field
/// reads, casts, typeof). Nested types (lambdas, iterators) count as part of the type.</summary>
public static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Each referenced type with where it was seen ("Scene.Frame body").</summary>
    public static IEnumerable<(Type Target, string Where)> Of(Type type)
    {
        var found = new List<(Type, string)>();
        Collect(type, found);
        return found;
    }

    private static void Collect(Type type, List<(Type, string)> found)
    {
        void Add(Type? t, string where)
        {
            foreach (Type named in Unwrap(t))
                found.Add((named, $"{type.Name} {where}"));
        }

        Add(type.BaseType, "base");
        foreach (Type i in type.GetInterfaces())
            Add(i, "interface");
        foreach (FieldInfo f in type.GetFields(Declared))
            Add(f.FieldType, $"field {f.Name}");
        foreach (PropertyInfo p in type.GetProperties(Declared))
            Add(p.PropertyType, $"property {p.Name}");
        foreach (EventInfo e in type.GetEvents(Declared))
            Add(e.EventHandlerType, $"event {e.Name}");
        foreach (MethodBase m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi)
                Add(mi.ReturnType, $"{m.Name} returns");
            foreach (ParameterInfo p in m.GetParameters())
                Add(p.ParameterType, $"{m.Name} parameter {p.Name}");
            if (m.GetMethodBody() is not { } body)
                continue;
            foreach (LocalVariableInfo local in body.LocalVariables)
                Add(local.LocalType, $"{m.Name} local");
            foreach (Type t in BodyTokens(m))
                Add(t, $"{m.Name} body");
        }
        foreach (Type nested in type.GetNestedTypes(Declared))
            Collect(nested, found);
    }

    /// <summary>The types behind the member and type tokens of one method's IL.</summary>
    private static IEnumerable<Type> BodyTokens(MethodBase method) =>
        IlTokens.Of(method).SelectMany(token => TypesOf(token.Member));

    private static IEnumerable<Type> TypesOf(MemberInfo member)
    {
        switch (member)
        {
            case Type t:
                yield return t;
                break;
            case FieldInfo f:
                yield return f.DeclaringType!;
                yield return f.FieldType;
                break;
            case MethodBase m:
                yield return m.DeclaringType!;
                if (m is MethodInfo { IsGenericMethod: true } g)
                    foreach (Type arg in g.GetGenericArguments())
                        yield return arg;
                break;
        }
    }

    /// <summary>The named types inside a type: element types of arrays, refs and pointers, and a
    /// generic type's definition and arguments.</summary>
    private static IEnumerable<Type> Unwrap(Type? type)
    {
        if (type is null || type.IsGenericParameter)
            yield break;
        if (type.HasElementType)
        {
            foreach (Type t in Unwrap(type.GetElementType()))
                yield return t;
            yield break;
        }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            yield return type.GetGenericTypeDefinition();
            foreach (Type t in type.GetGenericArguments().SelectMany(Unwrap))
                yield return t;
            yield break;
        }
        yield return type;
    }
}
