using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orebound.Desktop.Loop;

/// <summary>
/// Compiles every method of the game's code on background threads, so that neither the launch nor what a run
/// calls for the first time late (a rare screen, an upgrade, the ending) waits to compile it. A program compiled
/// ahead of time finds its code ready and the walk costs next to nothing.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The most threads the walk takes; a few already keep ahead of the launch.</summary>
    public const int MostLanes = 4;

    /// <summary>
    /// Starts the walk over the assemblies, in their order, on a few background threads that split each
    /// assembly's types between them: from the program's first moment they compile most of what the launch
    /// then calls, while the main thread opens the window. A machine of few cores gets one thread, so the
    /// launch never waits for a core.
    /// </summary>
    public static void Start(IReadOnlyList<Assembly> assemblies)
    {
        var lanes = Math.Clamp(Environment.ProcessorCount / 3, 1, MostLanes);
        for (var lane = 0; lane < lanes; lane++)
        {
            var own = lane;
            new Thread(() => Compile(assemblies, own, lanes)) { IsBackground = true, Name = $"Warm-up {own + 1}" }.Start();
        }
    }

    /// <summary>
    /// Compiles every method with a body of the assemblies' closed types, or of every <paramref name="lanes"/>th
    /// type from the <paramref name="lane"/>th on; returns how many it compiled.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "Only the methods the build kept are warmed.")]
    public static int Compile(IEnumerable<Assembly> assemblies, int lane = 0, int lanes = 1)
    {
        var compiled = 0;
        foreach (var assembly in assemblies)
        {
            var types = Types(assembly);
            for (var t = lane; t < types.Length; t += lanes)
            {
                var type = types[t];
                if (type.ContainsGenericParameters)
                {
                    continue;
                }
                foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters
                        || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
                        || method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                    {
                        continue;
                    }
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        compiled++;
                    }
                    catch (Exception ex) when (ex is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException or NotSupportedException)
                    {
                        // A method the runtime will not compile on its own is compiled, or refused, when first called.
                    }
                }
            }
        }
        return compiled;
    }

    // In a trimmed build the types that were trimmed away are not there to warm: what is left is what runs.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the types the build kept are warmed.")]
    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return [.. ex.Types.OfType<Type>()];
        }
    }
}
