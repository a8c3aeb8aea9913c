/*
 * Collects the types that a given type depends on by combining reflection over its declarations
 * with a walk through the IL bytes of its methods. For the type and each type nested in it,
 * declared members are read first, then every method body is decoded instruction by instruction
 * and its metadata tokens are resolved. All finds go through one method that reduces them to plain
 * type definitions in a shared set, so duplicates vanish. The result is not limited to the game's
 * own types.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Reachout.Game.Tests.Support;

/// <summary>
/// The types a type of the game names: in its base types, fields, signatures and the code of its
/// methods (lambdas and iterators included, as nested types). Constants are copied in where they
/// are used, so they are not seen.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, so a type is not charged with what its base class
    /// names.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, the same form the decoder builds from the bytes.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The outermost type each nested type is part of.</summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// <summary>Every type named by <paramref name="type"/> and the types nested in it.</summary>
    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        foreach (var t in Nested(type)) Collect(t, found);
        return found;
    }

    /// <summary>
    /// Recurses to any depth and yields the type itself first.
    /// </summary>
    private static IEnumerable<Type> Nested(Type type) =>
        type.GetNestedTypes(Declared).SelectMany(Nested).Prepend(type);

    private static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (var i in type.GetInterfaces()) Add(i, found);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType, found);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType, found);
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) Add(mi.ReturnType, found);
            foreach (var p in m.GetParameters()) Add(p.ParameterType, found);
            // Abstract and extern methods have no body, hence the fallback to an empty list.
            foreach (var l in m.GetMethodBody()?.LocalVariables ?? []) Add(l.LocalType, found);
            InCode(m, found);
        }
    }

    private static void InCode(MethodBase method, HashSet<Type> found)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) return;
        // Tokens inside generic code can refer to type parameters, which resolve only with these
        // arguments as context.
        var typeArgs = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE opens a two-byte opcode: FE 01 becomes 0xFE01, which is -511 as a short and
            // matches the table's key.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    Resolved(method.Module, BitConverter.ToInt32(il, at), typeArgs, methodArgs, found);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a 4-byte count followed by that many 4-byte targets, so three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    // Operand sizes must be exact, or the next operand byte would be read as an
                    // opcode. The 4-byte rest covers long branches, strings, signatures, 32-bit
                    // integers and floats.
                    at += op.OperandType switch
                    {
                        OperandType.InlineNone => 0,
                        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                        OperandType.InlineVar => 2,
                        OperandType.InlineI8 or OperandType.InlineR => 8,
                        _ => 4,
                    };
                    break;
            }
        }
    }

    private static void Resolved(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, HashSet<Type> found)
    {
        MemberInfo? member;
        try
        {
            member = module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return; // a member of an open generic seen from outside its context
        }
        switch (member)
        {
            case Type t:
                Add(t, found);
                break;
            case MethodInfo m:
                Add(m.DeclaringType, found);
                Add(m.ReturnType, found);
                // For a call such as AddComponent<T>, the type argument is the only place where
                // the component is named.
                if (m.IsGenericMethod) foreach (var a in m.GetGenericArguments()) Add(a, found);
                break;
            case FieldInfo f:
                Add(f.DeclaringType, found);
                Add(f.FieldType, found);
                break;
            // Constructors land here, as they are not MethodInfo.
            case { DeclaringType: { } d }:
                Add(d, found);
                break;
        }
    }

    /// <summary>
    /// Arrays, by-refs and pointers are reduced to their element, and constructed generics are
    /// split: Dictionary&lt;string, Foo[]&gt; adds string, Foo and Dictionary&lt;,&gt;. Bare type
    /// parameters are dropped.
    /// </summary>
    private static void Add(Type? type, HashSet<Type> found)
    {
        if (type is null) return;
        if (type.HasElementType)
        {
            Add(type.GetElementType(), found);
            return;
        }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var a in type.GetGenericArguments()) Add(a, found);
            type = type.GetGenericTypeDefinition();
        }
        if (type.IsGenericParameter) return;
        found.Add(type);
    }
}
