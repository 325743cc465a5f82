using System.Reflection;
using System.Runtime.CompilerServices;

namespace App;

/// <summary>The version and commit the executable was built from, as the build stamped them.</summary>
public static class AppVersion
{
    private static readonly string s_stamped =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    public static string Number => s_stamped.Split('+')[0];

    /// <summary>The commit, or "unknown" for a build made outside a git checkout.</summary>
    public static string Commit => s_stamped.Split('+') is [_, var commit, ..] && commit.Length > 0 ? commit : "unknown";

    /// <summary>"native" for the ahead-of-time executable, "jit" for the others.</summary>
    public static string Build => RuntimeFeature.IsDynamicCodeSupported ? "jit" : "native";

    public static string Line => $"Arcade Trials {Number} (commit {Commit}, {Build} build)";
}
