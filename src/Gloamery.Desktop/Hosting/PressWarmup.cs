using System.Diagnostics;
using System.Reflection;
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
            var methods = Compile(Assemblies, Namespaces);
            done.SetResult((methods, clock.Elapsed));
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
    /// Compiles the methods of the types in these namespaces and theirs below, and those of the generic collections
    /// that they keep; answers how many.
    /// </summary>
    public static int Compile(IEnumerable<Assembly> assemblies, IReadOnlyList<string> namespaces)
    {
        var types = assemblies.SelectMany(Loadable).Where(type => IsIn(type, namespaces)).ToList();
        HashSet<Type> kept = [];
        foreach (var type in types)
        foreach (var field in type.GetFields(Declared))
            if (IsInstantiatedOverValues(field.FieldType))
                kept.Add(field.FieldType);
        return types.Concat(kept).Sum(CompileType);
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

    private static int CompileType(Type type)
    {
        if (type.ContainsGenericParameters)
            return 0;
        RuntimeTypeHandle[]? instantiation = type.IsConstructedGenericType
            ? [.. type.GenericTypeArguments.Select(argument => argument.TypeHandle)]
            : null;
        var compiled = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || HasNoBody(method))
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                compiled++;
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
            }
        }
        return compiled;
    }

    private static bool HasNoBody(MethodBase method) =>
        method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)
        || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0;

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
