using System.Reflection;

namespace PuzzleMuseum;

/// <summary>The game's version and the commit its sources came from, as the build stamped them.</summary>
public static class AppVersion
{
    /// <summary>Digits of the commit shown: enough to name it in any repository of this size.</summary>
    const int CommitDigits = 12;

    /// <summary>"1.0.0 (commit 0123456789ab)", or the version alone when the build knew no commit.</summary>
    public static string Text { get; } = Describe(typeof(AppVersion).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown");

    /// <summary>The informational version "VERSION+COMMIT" in words.</summary>
    public static string Describe(string informational)
    {
        int plus = informational.IndexOf('+');
        if (plus < 0) return informational;
        var commit = informational[(plus + 1)..];
        return $"{informational[..plus]} (commit {commit[..Math.Min(CommitDigits, commit.Length)]})";
    }
}
