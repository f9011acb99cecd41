/*
 * Walks a method's raw IL one instruction at a time and resolves the metadata tokens it meets. The
 * opcode table gives each instruction's own size and operand kind, and OperandSize says how far
 * the operand reaches. Both must be exact, or the next read starts inside an operand.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace PilePick.Testing;

/// <summary>The members a compiled method's IL names: each field, method, type or token operand
/// with the instruction that carries it.</summary>
public static class IlTokens
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

    public static IEnumerable<(OpCode Op, MemberInfo Member)> Of(MethodBase method)
    {
        // Abstract methods, for one, have no body and yield nothing.
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            yield break;
        // Tokens in generic code can refer to type parameters, which resolve only against these
        // arguments.
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            // Two-byte opcodes keep their 0xFE prefix as the high byte: FE 01 is looked up as
            // 0xFE01.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            OpCode op = OpCodesByValue[value];
            at += op.Size;
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
                yield return (op, method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs)!);
            at += OperandSize(op, il, at);
        }
    }

    /// <summary>
    /// A switch stores a count, then that many four-byte targets: three take 4 + 4 * 3 = 16 bytes.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
