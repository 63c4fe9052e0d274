using System.Diagnostics;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Gloamery.Desktop.Hosting;

/// <summary>
/// Compiles ahead, on a thread of its own, the code that a press runs through: the input devices and their queues, the
/// action maps and the routing, the judging of monsters and players, and the interface's answer. Otherwise the first
/// press of a run waits while its way is compiled, and comes to be judged ten milliseconds late. Only compiles: no
/// game code runs, no type is initialised, and nothing of the game's state is touched.
/// </summary>
public static class PressWarmup
{
    /// <summary>The namespaces along the way of a press, and of the answers that it sets off.</summary>
    public static readonly IReadOnlyList<string> Namespaces =
    [
        "Gloamery.Desktop.Input",
        "Gloamery.Engine.Input",
        "Gloamery.Engine.UI",
        "Gloamery.Engine.Audio",
        "Gloamery.Engine.Tweens",
        "Gloamery.Engine.Animation",
        "Gloamery.Game.Input",
        "Gloamery.Game.Core",
        "Gloamery.Game.Gameplay",
        "Gloamery.Game.Monsters",
        "Gloamery.Game.Player",
        "Gloamery.Game.UI",
        "Gloamery.Game.Presentation",
        "Gloamery.Scenes.Characters",
    ];

    /// <summary>The game's own code, of which the namespaces are chosen.</summary>
    public static readonly IReadOnlyList<Assembly> Assemblies =
    [
        typeof(PressWarmup).Assembly,
        typeof(App).Assembly,
        typeof(Game.Core.GameManager).Assembly,
        typeof(Scenes.GameBuilders).Assembly,
    ];

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>Starts compiling in the background; the task answers how many methods were compiled, and in how long.</summary>
    public static Task<(int Methods, TimeSpan Took)> Start()
    {
        var done = new TaskCompletionSource<(int, TimeSpan)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            var clock = Stopwatch.StartNew();
            try
            {
                done.SetResult((Compile(Assemblies, Namespaces), clock.Elapsed));
            }
            catch (Exception failure)
            {
                // Only the first press is slower for it: the game must not end over it.
                done.SetException(failure);
            }
        })
        {
            Name = "Warm-up",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>
    /// Compiles the methods of the types in these namespaces and theirs below, those of the generic collections over
    /// values that they keep, and the generic methods that they call; answers how many.
    /// </summary>
    public static int Compile(IEnumerable<Assembly> assemblies, IReadOnlyList<string> namespaces)
    {
        var types = assemblies.SelectMany(Loadable).Where(type => IsIn(type, namespaces)).ToList();
        HashSet<Type> kept = [];
        foreach (var type in types)
        foreach (var field in type.GetFields(Declared))
            if (IsInstantiatedOverValues(field.FieldType))
                kept.Add(field.FieldType);
        HashSet<MethodBase> methods = [.. types.Concat(kept).SelectMany(Compilable)];
        // What those call over values, and what that calls in turn, a few calls deep.
        var found = methods.ToList();
        for (var depth = 0; depth < CallsDeep && found.Count > 0; depth++)
            found = [.. found.SelectMany(GenericCalls).Where(methods.Add)];
        return methods.Count(Prepare);
    }

    private static bool IsIn(Type type, IReadOnlyList<string> namespaces) =>
        type.Namespace is { } name
        && namespaces.Any(chosen =>
            name.StartsWith(chosen, StringComparison.Ordinal)
            && (name.Length == chosen.Length || name[chosen.Length] == '.')
        );

    // Code shared between reference types is compiled once; a value type as an argument needs code of its own.
    private static bool IsInstantiatedOverValues(Type type) =>
        type.IsConstructedGenericType
        && !type.ContainsGenericParameters
        && type.GenericTypeArguments.Any(argument => argument.IsValueType);

    private static IEnumerable<MethodBase> Compilable(Type type) =>
        type.ContainsGenericParameters
            ? []
            : type.GetMethods(Declared)
                .Cast<MethodBase>()
                .Concat(type.GetConstructors(Declared))
                .Where(method => !method.IsAbstract && !method.ContainsGenericParameters && !HasNoBody(method));

    private static bool HasNoBody(MethodBase method) =>
        method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)
        || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0;

    private static bool Prepare(MethodBase method)
    {
        try
        {
            RuntimeTypeHandle[] instantiation =
            [
                .. method.DeclaringType!.GenericTypeArguments.Select(argument => argument.TypeHandle),
                .. (method.IsGenericMethod ? method.GetGenericArguments() : []).Select(argument => argument.TypeHandle),
            ];
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation.Length == 0 ? null : instantiation);
            return true;
        }
        catch (Exception failure)
            when (failure
                    is ArgumentException
                        or InvalidOperationException
                        or NotSupportedException
                        or BadImageFormatException
                        or TypeLoadException
            )
        {
            // A method that cannot be compiled ahead is compiled when it is first called, as usual.
            return false;
        }
    }

    /// <summary>
    /// The methods instantiated over values that a method's body calls: each is compiled apart for its arguments, so
    /// preparing the generic code that it comes from does not reach it.
    /// </summary>
    private static IEnumerable<MethodBase> GenericCalls(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception failure) when (failure is InvalidOperationException or BadImageFormatException)
        {
            yield break;
        }
        if (code is null)
            yield break;
        for (var at = 0; at < code.Length; )
        {
            OpCode operation;
            if (code[at] == 0xFE && at + 1 < code.Length)
            {
                operation = TwoByteCodes[code[at + 1]];
                at += 2;
            }
            else
                operation = OneByteCodes[code[at++]];
            var operand = OperandSize(operation.OperandType, code, at);
            if (operation.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                var token = BitConverter.ToInt32(code, at);
                if (token >>> 24 is MethodSpecTable or MemberRefTable && Resolve(method, token) is { } called)
                    yield return called;
            }
            at += operand;
        }
    }

    private static MethodBase? Resolve(MethodBase caller, int token)
    {
        try
        {
            var found = caller.Module.ResolveMethod(
                token,
                caller.DeclaringType?.GenericTypeArguments,
                caller.IsGenericMethod ? caller.GetGenericArguments() : null
            );
            return
                found is { ContainsGenericParameters: false, IsAbstract: false }
                && !HasNoBody(found)
                && (found.IsGenericMethod ? found.GetGenericArguments() : [])
                    .Concat(found.DeclaringType?.GenericTypeArguments ?? [])
                    .Any(argument => argument.IsValueType)
                ? found
                : null;
        }
        catch (Exception failure) when (failure is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }

    private const int CallsDeep = 4;
    private const int MethodSpecTable = 0x2B;
    private const int MemberRefTable = 0x0A;

    private static readonly OpCode[] OneByteCodes = new OpCode[256];
    private static readonly OpCode[] TwoByteCodes = new OpCode[256];

    static PressWarmup()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var operation = (OpCode)field.GetValue(null)!;
            if (operation.Size == 1)
                OneByteCodes[operation.Value & 0xFF] = operation;
            else
                TwoByteCodes[operation.Value & 0xFF] = operation;
        }
    }

    private static int OperandSize(OperandType type, byte[] code, int at) =>
        type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch when at + 4 <= code.Length => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
