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
    private const byte Call = 0x28;
    private const byte CallVirtual = 0x6F;

    /// <summary>How far after a literal its call may come: past the loads of a few more plain arguments.</summary>
    private const int ArgumentBytes = 16;

    /// <summary>Of the type, the types nested in it (which hold its lambdas and iterators) and its base types.</summary>
    public static HashSet<string> Of(Type type)
    {
        HashSet<string> found = [];
        for (var each = type; each is not null && each.Assembly == type.Assembly; each = each.BaseType)
            found.UnionWith(Nested(each).SelectMany(MethodsOf).SelectMany(InMethod).Select(found => found.Literal));
        return found;
    }

    /// <summary>Every literal of the assemblies, with the type and method that loads it.</summary>
    public static IEnumerable<(string Literal, string Where)> In(params Assembly[] assemblies) =>
        from found in Everywhere(assemblies)
        select (found.Literal, found.Where);

    /// <summary>
    /// The literals that the assemblies pass to one of the methods, with the outermost type that passes each. The first
    /// call after a literal is taken for the one that receives it, which holds for plain arguments.
    /// </summary>
    public static IEnumerable<(string Literal, MethodBase Callee, Type Caller, string Where)> PassedTo(
        Func<MethodBase, bool> callee,
        params Assembly[] assemblies
    ) =>
        from found in Everywhere(assemblies)
        where found.Callee is not null && callee(found.Callee)
        select (found.Literal, found.Callee!, found.Caller, found.Where);

    private static IEnumerable<(string Literal, MethodBase? Callee, Type Caller, string Where)> Everywhere(
        Assembly[] assemblies
    ) =>
        from type in assemblies.SelectMany(assembly => assembly.GetTypes())
        from method in MethodsOf(type)
        from found in InMethod(method)
        select (found.Literal, found.Callee, Outermost(type), $"{Outermost(type).Name}.{method.Name}");

    private static IEnumerable<Type> Nested(Type type) =>
        type.GetNestedTypes(Declared).SelectMany(Nested).Prepend(type);

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    private static IEnumerable<(string Literal, MethodBase? Callee)> InMethod(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // A byte of an operand may look like the opcode; only a token of the string heap that resolves is taken.
        for (var i = 0; i + 4 < code.Length; i++)
        {
            if (code[i] != LoadString || code[i + 4] != StringToken)
                continue;
            var at = i;
            if (Resolve(() => method.Module.ResolveString(BitConverter.ToInt32(code, at + 1))) is not { } literal)
                continue;
            yield return (literal, CalleeAfter(method, code, i + 5));
            i += 4;
        }
    }

    private static MethodBase? CalleeAfter(MethodBase method, byte[] code, int start)
    {
        for (var i = start; i < Math.Min(code.Length - 4, start + ArgumentBytes); i++)
        {
            if (code[i] is not (Call or CallVirtual))
                continue;
            var at = i;
            var callee = Resolve(() =>
                method.Module.ResolveMethod(
                    BitConverter.ToInt32(code, at + 1),
                    method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null,
                    method.IsGenericMethod ? method.GetGenericArguments() : null
                )
            );
            if (callee is not null)
                return callee;
        }
        return null;
    }

    private static T? Resolve<T>(Func<T?> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception failure) when (failure is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }
}
