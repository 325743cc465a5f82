/*
 * Scans the C# sources under src for calls that name a method by text, and checks them against the
 * NamedCalls registry. Each match becomes a theory row of file and method name; the file name
 * leads to the behaviour type through reflection, and the type's static constructor is run before
 * the lookup because registrations are made there. The last test goes the other way, from the
 * registry to the methods.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Engine;

namespace Game.Tests.Core;

/// <summary>Every call by name in the kit and the mini-games reaches a method registered for it.</summary>
public partial class NamedCallRegistrationTests
{
    /// <summary>
    /// A name is picked up only as the first argument, written as a quoted word or as nameof of a
    /// plain identifier; both forms fill the same group.
    /// </summary>
    [GeneratedRegex("""\b(?:Invoke|InvokeRepeating|CancelInvoke|IsInvoking)\(\s*(?:nameof\((?<name>\w+)\)|"(?<name>\w+)")""")]
    private static partial Regex CallByName();

    /// <summary>
    /// Climbs from the test's output folder to the one holding the solution file. Parent is null
    /// above the drive root, which ends the loop and fails the assertion.
    /// </summary>
    private static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ArcadeTrials.slnx"))) dir = dir.Parent;
        Assert.True(dir is not null, $"no ArcadeTrials.slnx above {AppContext.BaseDirectory}");
        return Path.Combine(dir.FullName, "src");
    }

    private static Dictionary<string, Type> BehavioursByName()
    {
        var types = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var assembly in new[] { typeof(GameMaster).Assembly, typeof(Behaviour).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                // Nested types are left out because files are matched to types by file name.
                // TryAdd keeps the first type when both assemblies have the same full name.
                if (type.IsSubclassOf(typeof(Behaviour)) && !type.IsNested) types.TryAdd(type.FullName!, type);
            }
        }

        return types;
    }

    /// <summary>(file, type, name) for every by-name call in the source; a file holds the one type it is named after.</summary>
    public static TheoryData<string, string> CallsInTheSource()
    {
        var calls = new TheoryData<string, string>();
        foreach (var file in Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories))
        {
            // Skips build output; the separators on both sides keep a folder such as "objects" in
            // the scan.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (Match match in CallByName().Matches(File.ReadAllText(file)))
            {
                calls.Add(Path.GetRelativePath(SourceRoot(), file), match.Groups["name"].Value);
            }
        }

        return calls;
    }

    [Fact]
    public void The_source_scan_finds_the_calls_the_kit_is_known_to_make()
    {
        // Looks for two known calls, so a pattern or path that stops matching them fails here
        // instead of quietly leaving fewer rows to test.
        var found = new List<string>();
        foreach (var row in CallsInTheSource()) found.Add($"{Path.GetFileNameWithoutExtension((string)row[0])}.{row[1]}");

        Assert.Contains("GameMaster.Reload", found);
        Assert.Contains("UIShakeButton.Shake", found);
    }

    [Theory]
    [MemberData(nameof(CallsInTheSource))]
    public void Each_call_by_name_in_the_source_resolves_for_the_type_that_makes_it(string file, string name)
    {
        var typeName = Path.GetFileNameWithoutExtension(file);
        var candidates = new List<Type>();
        foreach (var (fullName, type) in BehavioursByName())
        {
            // The leading dot makes the whole last part match: "Button" does not find
            // "UIShakeButton". Types of the same name in several namespaces all become candidates,
            // and each must resolve.
            if (fullName == typeName || fullName.EndsWith("." + typeName, StringComparison.Ordinal)) candidates.Add(type);
        }

        Assert.True(candidates.Count > 0, $"{file} calls '{name}' by name but declares no behaviour named {typeName}");
        foreach (var type in candidates)
        {
            // A type not used so far in the process would otherwise have registered nothing. The
            // runtime runs a static constructor only once, so repeating this for several rows is
            // harmless.
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            Assert.True(NamedCalls.Find(type, name) is not null, $"{type.FullName} calls '{name}' by name but registered no such call");
        }
    }

    [Fact]
    public void Every_registration_names_a_parameterless_method_of_its_type()
    {
        // All the constructors run before the registry is read, so the result does not depend on
        // which tests ran earlier.
        foreach (var type in BehavioursByName().Values) RuntimeHelpers.RunClassConstructor(type.TypeHandle);

        var registered = NamedCalls.Registered;
        Assert.NotEmpty(registered);
        foreach (var (owner, name) in registered)
        {
            if (owner.Assembly != typeof(GameMaster).Assembly) continue;
            // Private methods count too, and the empty type list selects the overload without
            // parameters. GetMethod does not return a base class's private methods, so those must
            // be registered under the class that declares them.
            var method = owner.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            Assert.True(method is not null, $"{owner.Name} registers '{name}', which is not one of its parameterless methods");
        }
    }
}
