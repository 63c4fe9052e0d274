using System.Reflection;

namespace Gloamery.Tools.Checking.Code;

/// <summary>
/// The strings that compiled code loads as literals. A constant is copied into every method that uses it, so this finds
/// the names that a method passes on, however they were spelt in its source.
/// </summary>
public static class LiteralStrings
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>The operand of this instruction is a token of the string heap.</summary>
    private const byte LoadString = 0x72;
    private const int StringToken = 0x70;

    /// <summary>Of the type, the types nested in it (which hold its lambdas and iterators) and its base types.</summary>
    public static HashSet<string> Of(Type type)
    {
        HashSet<string> found = [];
        for (var each = type; each is not null && each.Assembly == type.Assembly; each = each.BaseType)
            foreach (var (literal, _) in InType(each))
                found.Add(literal);
        return found;
    }

    /// <summary>Every literal of the assemblies, with the type and method that loads it.</summary>
    public static IEnumerable<(string Literal, string Where)> In(params Assembly[] assemblies) =>
        assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsNested).SelectMany(InType);

    private static IEnumerable<(string Literal, string Where)> InType(Type type) =>
        type.GetNestedTypes(Declared)
            .SelectMany(InType)
            .Concat(
                type.GetMethods(Declared)
                    .Cast<MethodBase>()
                    .Concat(type.GetConstructors(Declared))
                    .SelectMany(method =>
                        InMethod(method).Select(literal => (literal, $"{Outermost(type)}.{method.Name}"))
                    )
            );

    private static IEnumerable<string> InMethod(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // A byte of an operand may look like the opcode; only a token of the string heap that resolves is taken.
        for (var i = 0; i + 4 < code.Length; i++)
        {
            if (code[i] != LoadString || code[i + 4] != StringToken)
                continue;
            var token = BitConverter.ToInt32(code, i + 1);
            string? literal;
            try
            {
                literal = method.Module.ResolveString(token);
            }
            catch (ArgumentException)
            {
                continue;
            }
            yield return literal;
            i += 4;
        }
    }

    private static string Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type.Name;
    }
}
