/*
 * Collects the types a given type refers to, by reflection over its declarations and by decoding
 * the IL of its methods. Of gathers base type, interfaces and member signatures, then passes each
 * method and constructor to InBody, which walks the instructions and resolves their metadata
 * tokens. Add merges it all into one set and breaks composite types into their parts. The walk
 * depends on exact instruction lengths, which come from the opcode table and OperandSize.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Curbside.Game.Tests.Layering;

/// <summary>
/// The types a compiled type refers to: its signatures and every type, method or field token in
/// its method bodies. Nested types (lambdas, iterators) count as types of their own namespace.
/// Constants are copied in at compile time, so a use of one leaves no trace here.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a layer is not
    /// charged with what its base class uses.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's numeric value, which is one byte for most instructions and 0xFE
    /// followed by a second byte for the extended ones.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        // Adds a type and, recursively, what it is made of: List<Uri[]> yields itself, List<>,
        // Uri[] and Uri. Returning on a type already in the set saves repeated work and ends the
        // recursion.
        void Add(Type? t)
        {
            if (t is null || !found.Add(t))
            {
                return;
            }
            // Arrays, by-ref types and pointers wrap another type, which is the one a layer rule
            // cares about.
            if (t.HasElementType)
            {
                Add(t.GetElementType());
            }
            if (t.IsConstructedGenericType)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var argument in t.GenericTypeArguments)
                {
                    Add(argument);
                }
            }
        }

        Add(type.BaseType);
        foreach (var face in type.GetInterfaces())
        {
            Add(face);
        }
        foreach (var field in type.GetFields(Declared))
        {
            Add(field.FieldType);
        }
        foreach (var property in type.GetProperties(Declared))
        {
            Add(property.PropertyType);
        }
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
            {
                Add(info.ReturnType);
            }
            foreach (var parameter in method.GetParameters())
            {
                Add(parameter.ParameterType);
            }
            foreach (var used in InBody(method))
            {
                Add(used);
            }
        }
        return found;
    }

    private static IEnumerable<Type> InBody(MethodBase method)
    {
        // Abstract and extern methods have no IL body, so there is nothing to read.
        var body = method.GetMethodBody();
        if (body is null)
        {
            yield break;
        }
        foreach (var local in body.LocalVariables)
        {
            yield return local.LocalType;
        }
        // Tokens inside generic code may refer to type parameters, which ResolveMember can only
        // resolve when given the arguments of the type and method. Null stands for the non-generic
        // case.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var il = body.GetILAsByteArray() ?? [];
        // The loop header has no step, since instructions differ in length; the body moves past
        // the opcode and then past its operand.
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE ? s_opCodes[(short)(0xFE00 | il[at + 1])] : s_opCodes[il[at]];
            at += code.Size;
            if (code.OperandType is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
            {
                // The operand is a four-byte metadata token. The position stays at its start until
                // OperandSize is added at the end of the loop.
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                // A type token gives the type itself; a method or field gives the type that
                // declares it.
                yield return member as Type ?? member!.DeclaringType!;
                if (member is FieldInfo field)
                {
                    yield return field.FieldType;
                }
                // Type arguments of a generic call appear neither in its declaring type nor
                // necessarily in a local, so they are returned separately.
                if (member is MethodInfo { IsGenericMethod: true } called)
                {
                    foreach (var argument in called.GetGenericArguments())
                        yield return argument;
                }
            }
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>
    /// Gives the operand's length in bytes. A switch holds a four-byte count and four bytes per
    /// target, so three targets take 4 + 4 * 3 = 16. The default covers tokens, 32-bit numbers and
    /// long branches. A wrong size would make the walk read operand bytes as opcodes.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
