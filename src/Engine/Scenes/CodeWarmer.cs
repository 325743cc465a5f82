using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Compiles the code of a built scene's behaviours on a worker thread before the scene starts, so its first
/// frames do not stop to compile each method the first time it runs. Each type is compiled once per process. A native
/// build has nothing to compile, so it does nothing there.</summary>
public static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Type> s_warmed = new();

    /// <summary>Gathers the scene's component types here and compiles them on the thread pool.</summary>
    public static Task PrepareAsync(Scene scene)
    {
        var components = new List<Component>();
        var types = new HashSet<Type>();
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(components, includeInactive: true);
            foreach (var c in components) types.Add(c.GetType());
            components.Clear();
        }
        lock (s_warmed) types.ExceptWith(s_warmed);
        return types.Count == 0 || !RuntimeFeature.IsDynamicCodeCompiled ? Task.CompletedTask : Task.Run(() => Compile(types));
    }

    // Reached only where code is compiled at run time; a trimmed, native build returns before it.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Runs only when code is JIT-compiled, where nothing is trimmed.")]
    private static void Compile(HashSet<Type> types)
    {
        foreach (var type in types)
        {
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                lock (s_warmed)
                    if (!s_warmed.Add(t)) break;
                if (t.ContainsGenericParameters) continue;
                foreach (var method in t.GetMethods(Declared)) Prepare(method);
                foreach (var constructor in t.GetConstructors(Declared)) Prepare(constructor);
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Runs only when code is JIT-compiled, where nothing is trimmed.")]
    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // Some methods cannot be compiled ahead of a call (runtime-provided bodies); they compile when first called.
        }
    }
}
