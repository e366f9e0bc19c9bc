/*
 * Reflection gathers the types that each fenced type refers to, and any that lie in the
 * interface's namespace are reported as crossings. Named collects from signatures and, through
 * Touched, from the IL of method bodies; Unfold then opens arrays and generics so that a type
 * hidden inside another is seen. Touched has to step over each instruction by its exact length,
 * since one wrong size would make it read operands as opcodes. A second test runs the same reading
 * on a small class to prove that bodies are really searched.
 */
using System.Reflection;
using System.Reflection.Emit;
using Orebound.Board;
using Orebound.Ui;

namespace Orebound.Tests.Platform;

/// <summary>
/// The rules, the board and the tiles never name the interface: they raise events and the interface listens. Every
/// type of those namespaces is read down to the instructions of its methods, compiler-made helpers included.
/// </summary>
public sealed class InterfaceFenceTests
{
    private static readonly string[] Fenced = ["Orebound.Rules", "Orebound.Board", "Orebound.Mechanics"];

    /// <summary>
    /// Keyed by the opcode's value as a short. Two-byte opcodes have values from 0xFE00 up, which
    /// are negative as a short, so lookups need the same cast.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(c => c.Value);

    [Fact]
    public void No_type_of_the_rules_the_board_or_the_tiles_names_a_type_of_the_interface()
    {
        var game = typeof(GameBoardManager).Assembly;
        // Taken from a real type, so the fence follows the interface if its namespace is renamed.
        var interfaceNamespace = typeof(UICanvasManager).Namespace!;
        var fenced = game.GetTypes().Where(t => Fenced.Any(n => InNamespace(t, n))).ToList();

        var crossings = fenced
            .SelectMany(t => Named(t).Where(n => InNamespace(n, interfaceNamespace)).Select(n => $"{t.FullName} names {n.FullName}"))
            .Distinct()
            .ToList();

        // Guards against an empty search: with a misspelt or renamed namespace there would be no
        // crossings to find either.
        Assert.Contains(fenced, t => t == typeof(GameBoardManager));
        Assert.Empty(crossings);
    }

    [Fact]
    public void The_reading_finds_a_name_used_only_inside_a_method_body()
    {
        Assert.Contains(typeof(UICanvasManager), Named(typeof(NamesTheInterfaceInside)));
    }

    /// <summary>
    /// The added dot keeps to whole name parts: "Orebound.Board.X" is inside "Orebound.Board", but
    /// "Orebound.Boards" is not. A type without a namespace is in none.
    /// </summary>
    private static bool InNamespace(Type type, string name) =>
        type.Namespace is { } own && (own == name || own.StartsWith(name + ".", StringComparison.Ordinal));

    /// <summary>The types one type leans on: its bases, its members' signatures and what its method bodies touch.</summary>
    private static IEnumerable<Type> Named(Type type)
    {
        // DeclaredOnly leaves inherited members to the base type, which is itself added to the
        // list.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var named = new List<Type>();
        if (type.BaseType is { } baseType)
        {
            named.Add(baseType);
        }
        named.AddRange(type.GetInterfaces());
        named.AddRange(type.GetFields(all).Select(f => f.FieldType));
        named.AddRange(type.GetProperties(all).Select(p => p.PropertyType));
        named.AddRange(type.GetEvents(all).Select(e => e.EventHandlerType!));
        foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            named.AddRange(method.GetParameters().Select(p => p.ParameterType));
            if (method is MethodInfo info)
            {
                named.Add(info.ReturnType);
            }
            named.AddRange(Touched(method));
        }
        return named.SelectMany(Unfold);
    }

    /// <summary>A type with the types it is built of: its element and its type arguments.</summary>
    private static IEnumerable<Type> Unfold(Type type)
    {
        // For example, List<Tile[]> gives the list, then Tile[], then Tile.
        yield return type;
        if (type.HasElementType)
        {
            foreach (var inner in Unfold(type.GetElementType()!))
            {
                yield return inner;
            }
        }
        if (type.IsGenericType)
        {
            foreach (var inner in type.GetGenericArguments().SelectMany(Unfold))
            {
                yield return inner;
            }
        }
    }

    /// <summary>Every type, field and method a method body refers to, by the tokens of its instructions.</summary>
    private static IEnumerable<Type> Touched(MethodBase method)
    {
        // Abstract methods have no body and give an empty array, so the loop is skipped.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // Tokens inside generic code can stand for type parameters, which ResolveMember can only
        // resolve with the arguments of the enclosing type and method.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no step of its own: the opcode's size and then the operand's size move i
        // on, so every case must add the right length.
        for (var i = 0; i < il.Length;)
        {
            // 0xFE announces a two-byte opcode: the bytes FE 01 are looked up as 0xFE01.
            var code = il[i] == 0xFE ? Codes[(short)(0xFE00 | il[i + 1])] : Codes[il[i]];
            i += code.Size;
            switch (code.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    // The operand is a four-byte metadata token, which means something only within
                    // the module that holds the method.
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArguments, methodArguments);
                    foreach (var type in TypesOf(member))
                    {
                        yield return type;
                    }
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count followed by that many four-byte targets;
                    // three targets take 4 + 12 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                // The operand kinds left over, such as long branches, 32-bit constants and string
                // tokens, are four bytes each.
                default:
                    i += 4;
                    break;
            }
        }
    }

    /// <summary>
    /// A member counts for the type that declares it as well as for those in its signature, so
    /// calling a static method is enough to name its class. An unresolved member gives nothing.
    /// </summary>
    private static IEnumerable<Type> TypesOf(MemberInfo? member) => member switch
    {
        Type type => [type],
        FieldInfo field => [field.DeclaringType!, field.FieldType],
        MethodInfo method => [method.DeclaringType!, method.ReturnType, .. method.GetParameters().Select(p => p.ParameterType)],
        ConstructorInfo constructor => [constructor.DeclaringType!],
        _ => [],
    };

    /// <summary>
    /// Its signature shows only bool, so the interface type can be found through the method body
    /// alone.
    /// </summary>
    private static class NamesTheInterfaceInside
    {
        public static bool Any() => UICanvasManager.Instance is not null;
    }
}
