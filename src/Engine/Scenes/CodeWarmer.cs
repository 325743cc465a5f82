using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Compiles code on a worker thread before it first runs, so a scene's build, start and first frames do not
/// stop to compile each method the first time it is called: a built scene's behaviours before the scene starts, and
/// the program's own assemblies (builders, the physics solver, the renderer) once per process. Each type is compiled
/// once; a small physics world of its own is stepped first, so the solver's code is loaded too. A native build has
/// nothing to compile, so it does nothing there.</summary>
public static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Type> s_warmed = new();
    private static Task? s_program;

    /// <summary>Starts compiling, once per process, every type of the program's own assemblies: the entry assembly
    /// and what it references, leaving out the runtime's and those that only bind native libraries. The same task
    /// for every caller; done at once in a native build.</summary>
    public static Task WarmProgramAsync(Func<Assembly, bool>? skip = null)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled) return Task.CompletedTask;
        lock (s_warmed)
        {
            if (s_program is not null) return s_program;
            var assemblies = ProgramAssemblies(skip);
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            // A thread of its own below normal priority: the window's frames come first.
            var thread = new Thread(() =>
            {
                try
                {
                    // First, the solver's first step is the costliest first use of a scene's start.
                    Physics.PhysicsWarmUp.Run();
                    foreach (var assembly in assemblies) Compile(TypesOf(assembly));
                }
                finally
                {
                    done.SetResult();
                }
            })
            { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warmer" };
            thread.Start();
            return s_program = done.Task;
        }
    }

    /// <summary>Gives the pre-build hold of a scene load: the program's code compiled (see <see cref="WarmProgramAsync"/>).</summary>
    public static Task PrepareBuildAsync(SceneDefinition definition) => WarmProgramAsync();

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Runs only when code is JIT-compiled, where nothing is trimmed.")]
    private static List<Assembly> ProgramAssemblies(Func<Assembly, bool>? skip)
    {
        var found = new List<Assembly>();
        var seen = new HashSet<string>();
        var pending = new Stack<Assembly>();
        if (Assembly.GetEntryAssembly() is { } entry) pending.Push(entry);
        pending.Push(typeof(CodeWarmer).Assembly);
        while (pending.Count > 0)
        {
            var assembly = pending.Pop();
            if (!seen.Add(assembly.FullName ?? "")) continue;
            if (assembly.IsDynamic || IsRuntimes(assembly.GetName().Name)) continue;
            if (skip?.Invoke(assembly) == true) continue;
            found.Add(assembly);
            foreach (var name in assembly.GetReferencedAssemblies())
            {
                try
                {
                    pending.Push(Assembly.Load(name));
                }
                catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // Something referenced that this run never loads: nothing to compile.
                }
            }
        }
        return found;
    }

    // The runtime's own libraries come compiled ahead.
    private static bool IsRuntimes(string? name)
        => name is null or "mscorlib" or "netstandard" || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal);

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Runs only when code is JIT-compiled, where nothing is trimmed.")]
    private static HashSet<Type> TypesOf(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            types = ex.Types;
        }
        var set = new HashSet<Type>();
        foreach (var type in types)
            if (type is not null) set.Add(type);
        lock (s_warmed) set.ExceptWith(s_warmed);
        return set;
    }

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
