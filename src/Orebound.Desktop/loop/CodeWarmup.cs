using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orebound.Desktop.Loop;

/// <summary>
/// Compiles every method of the game's code, for a background thread to run, so that what a run calls for
/// the first time late (a rare screen, an upgrade, the ending) does not stop a frame to compile it. A
/// program compiled ahead of time finds its code ready and the walk costs next to nothing.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Compiles every method with a body of the assemblies' closed types; returns how many it compiled.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "Only the methods the build kept are warmed.")]
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        var compiled = 0;
        foreach (var assembly in assemblies)
        {
            foreach (var type in Types(assembly))
            {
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
