/*
 * Decodes a method's IL bytes one instruction at a time, without running the method. Read is the
 * only decoder; Calls and Strings filter its lazy stream of tuples, in which either Callee or Text
 * is set. Each operand must be skipped by its exact size, because one wrong step would make every
 * later byte be read as the wrong instruction.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Game.Tests.Guide;

/// <summary>Reads a method's compiled code: the methods it calls, loads or constructs with the integer pushed just
/// before each, and the strings it loads. The guide's lint and the contract's events read the game this way, without
/// running it.</summary>
static class CompiledCode
{
    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, so Read must build two-byte opcodes in the same
    /// form.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Every method a body calls, loads (a lambda) or constructs, with the integer pushed just before it.</summary>
    public static IEnumerable<(MethodBase Callee, int? Constant)> Calls(MethodBase method) =>
        Read(method).Where(i => i.Callee != null).Select(i => (i.Callee!, i.Constant));

    /// <summary>The strings a body loads.</summary>
    public static IEnumerable<string> Strings(MethodBase method) => Read(method).Where(i => i.Text != null).Select(i => i.Text!);

    /// <summary>
    /// A method without a body, such as an abstract one, yields nothing.
    /// </summary>
    static IEnumerable<(MethodBase? Callee, int? Constant, string? Text)> Read(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        // Tokens inside generic code may refer to type parameters, so ResolveMethod needs the
        // arguments of both the type and the method.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int? last = null;
        for (int i = 0; i < il.Length;)
        {
            // 0xFE marks a two-byte opcode: bytes FE 01 become 0xFE01, the value of ceq.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            var op = OpCodesByValue[value];
            i += op.Size;
            int? constant = null;
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    // The short forms have consecutive values from -1 to 8: ldc.i4.3 is 0x19, less
                    // 0x16 for ldc.i4.0, which gives 3.
                    if (op.Value >= OpCodes.Ldc_I4_M1.Value && op.Value <= OpCodes.Ldc_I4_8.Value) constant = op.Value - OpCodes.Ldc_I4_0.Value;
                    break;
                case OperandType.ShortInlineI:
                    // The operand is signed, so byte 0xFF means -1; other opcodes of this operand
                    // type leave constant null.
                    if (op == OpCodes.Ldc_I4_S) constant = (sbyte)il[i];
                    i += 1;
                    break;
                case OperandType.InlineI:
                    if (op == OpCodes.Ldc_I4) constant = BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
                case OperandType.InlineMethod:
                    var callee = method.Module.ResolveMethod(BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                    i += 4;
                    if (callee != null) yield return (callee, last, null);
                    break;
                case OperandType.InlineString:
                    yield return (null, null, method.Module.ResolveString(BitConverter.ToInt32(il, i)));
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many 4-byte targets: 3 targets take 4 +
                    // 12 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                default:
                    i += 4;
                    break;
            }
            // Overwritten after every instruction, so a constant reaches a call only when nothing
            // stands between them.
            last = constant;
        }
    }
}
