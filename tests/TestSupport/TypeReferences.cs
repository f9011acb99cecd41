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

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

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
            foreach (Type t in BodyTokens(m, body.GetILAsByteArray()!))
                Add(t, $"{m.Name} body");
        }
        foreach (Type nested in type.GetNestedTypes(Declared))
            Collect(nested, found);
    }

    /// <summary>The types behind the member and type tokens of one method's IL.</summary>
    private static IEnumerable<Type> BodyTokens(MethodBase method, byte[] il)
    {
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            OpCode op = OpCodesByValue[value];
            at += op.Size;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    MemberInfo member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs)!;
                    foreach (Type t in TypesOf(member))
                        yield return t;
                    break;
            }
            at += OperandSize(op, il, at);
        }
    }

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

    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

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
