using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Testing;

/// <summary>
/// Every static field of the game that can change (not a constant, not read-only) is back to its
/// value of a fresh start once a played app is gone and a new one has started: the one reset
/// point misses none.
/// </summary>
public class MutableStaticsTests
{
    const int InputsPerScene = 120;

    /// <summary>Static fields that may be written after start: auto-properties' backing fields count, other compiler-made ones do not.</summary>
    static IEnumerable<FieldInfo> MutableStatics() =>
        typeof(AppStatics).Assembly.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Where(f => f.GetCustomAttribute<CompilerGeneratedAttribute>() == null || f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal));

    static string Name(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    /// <summary>
    /// What a value shows of itself: contents for collections, listeners for events, the kind of
    /// the rest (a start may make a new host or table of the same kind), and a time by how long
    /// ago it is (a start sets some times from the clock).
    /// </summary>
    static object? Shape(object? value) => value switch
    {
        null => null,
        DateTime time => $"{Math.Round((DateTime.Now - time).TotalHours)} h ago",
        string or ValueType => value,
        Delegate d => $"{d.GetInvocationList().Length} listeners",
        IEnumerable items => string.Join("|", items.Cast<object?>().Select(i => i is null or string or ValueType ? i?.ToString() : i.GetType().Name)),
        _ => value.GetType().FullName,
    };

    static Dictionary<string, object?> Snapshot() => MutableStatics().ToDictionary(Name, f => Shape(f.GetValue(null)));

    [Fact]
    public void Every_mutable_static_is_back_to_its_fresh_value_after_a_played_app()
    {
        Dictionary<string, object?> fresh;
        using (HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene })) fresh = Snapshot();
        Assert.NotEmpty(fresh);

        var dir = Directory.CreateTempSubdirectory("pm-statics-").FullName;
        try
        {
            var monkey = new Monkey(41);
            foreach (var scene in HeadlessApp.SceneNames())
            {
                using var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir, FirstScene = scene, Seed = 41, VideoFlag = 1, CommentFlag = 1 });
                monkey.Play(app, InputsPerScene);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }

        Dictionary<string, object?> again;
        using (HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene })) again = Snapshot();
        var changed = fresh.Where(p => !Equals(p.Value, again[p.Key]))
            .Select(p => $"{p.Key}: {p.Value ?? "null"} at a fresh start, {again[p.Key] ?? "null"} after play").ToList();
        Assert.True(changed.Count == 0, "statics not reset:\n" + string.Join("\n", changed));
    }
}
