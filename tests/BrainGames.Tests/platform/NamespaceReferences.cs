/*
 * Works out which other namespaces of an assembly one namespace depends on, by reflection and by
 * reading the IL of its method bodies. Named runs Collect over each type of the namespace; Collect
 * passes declared types straight to Add and method bodies to CollectFromBody, which resolves the
 * tokens it meets and sends them through AddMember to Add. All of them fill one shared set of
 * types, which Named at last narrows to namespace names.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>
/// The namespaces of an assembly that the code of one of its namespaces names: in base types,
/// fields, signatures, locals and every type, field and method its method bodies touch.
/// Compiler-made types (closures, iterators) count for the namespace they were written in.
/// </summary>
internal static class NamespaceReferences
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the unsigned form of the opcode's value, because two-byte opcodes are negative as a
    /// short. For example ceq, the bytes FE 01, is found under 0xFE01, and one-byte opcodes under
    /// 0x00 to 0xFF.
    /// </summary>
    private static readonly Dictionary<ushort, OpCode> opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => (ushort)o.Value);

    /// <summary>The other namespaces of the assembly that the code of <paramref name="ns"/> names.</summary>
    public static SortedSet<string> Named(Assembly assembly, string ns)
    {
        var found = new HashSet<Type>();
        // The match is exact, so a child namespace isn't part of its parent and is reported as
        // another one when named. Nested types, closures included, carry the namespace of the type
        // around them.
        foreach (var type in assembly.GetTypes())
            if (type.Namespace == ns) Collect(type, found);
        return new SortedSet<string>(found
            .Where(t => t.Assembly == assembly && t.Namespace is not null && t.Namespace != ns)
            .Select(t => t.Namespace!), StringComparer.Ordinal);
    }

    private static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (var i in type.GetInterfaces()) Add(i, found);
        foreach (var a in type.CustomAttributes) Add(a.AttributeType, found);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType, found);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType, found);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType, found);
        // Property and event accessors come along as methods, and static constructors as
        // constructors, so their bodies are read too.
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo method) Add(method.ReturnType, found);
            foreach (var p in m.GetParameters()) Add(p.ParameterType, found);
            var body = m.GetMethodBody();
            // Abstract and external methods have no IL body.
            if (body is null) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType, found);
            if (body.GetILAsByteArray() is { } il) CollectFromBody(m, il, found);
        }
    }

    private static void CollectFromBody(MethodBase method, byte[] il, HashSet<Type> found)
    {
        // Tokens inside generic code can refer to type parameters, and ResolveMember needs these
        // arguments to resolve them. Constructors are never generic methods, so the check also
        // keeps GetGenericArguments from throwing on them.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The index must move by the exact size of each operand; one wrong step would make operand
        // bytes read as opcodes from there on.
        for (var i = 0; i < il.Length;)
        {
            OpCode op;
            if (il[i] == 0xFE)
            {
                op = opCodes[(ushort)(0xFE00 | il[i + 1])];
                i += 2;
            }
            else
            {
                op = opCodes[il[i]];
                i += 1;
            }
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a 4-byte count and then that many 4-byte targets, so three
                    // targets take 4 + 4 * 3 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    AddMember(method.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArguments, methodArguments), found);
                    i += 4;
                    break;
                // The operands left, such as long branches, 32-bit numbers, strings and
                // signatures, take 4 bytes and name no member to collect.
                default:
                    i += 4;
                    break;
            }
        }
    }

    private static void AddMember(MemberInfo? member, HashSet<Type> found)
    {
        switch (member)
        {
            case Type t:
                Add(t, found);
                break;
            case FieldInfo f:
                Add(f.DeclaringType, found);
                Add(f.FieldType, found);
                break;
            case MethodBase m:
                Add(m.DeclaringType, found);
                if (m is MethodInfo method)
                {
                    Add(method.ReturnType, found);
                    // Calling a generic method with a type argument names that type even when no
                    // parameter or return type shows it.
                    if (method.IsGenericMethod) foreach (var a in method.GetGenericArguments()) Add(a, found);
                }
                foreach (var p in m.GetParameters()) Add(p.ParameterType, found);
                break;
        }
    }

    /// <summary>
    /// Breaks a type down to plain types and generic definitions, so the set never holds arrays,
    /// references or constructed generics. For example List&lt;Uri[]&gt; adds List&lt;&gt; and
    /// then, through the array, Uri. Null, as for the base type of an interface, and bare type
    /// parameters add nothing.
    /// </summary>
    private static void Add(Type? type, HashSet<Type> found)
    {
        if (type is null || type.IsGenericParameter) return;
        if (type.HasElementType)
        {
            Add(type.GetElementType(), found);
            return;
        }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            Add(type.GetGenericTypeDefinition(), found);
            foreach (var a in type.GetGenericArguments()) Add(a, found);
            return;
        }
        found.Add(type);
    }
}
