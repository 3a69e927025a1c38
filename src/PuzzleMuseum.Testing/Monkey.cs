using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.SelfPlay;

namespace PuzzleMuseum.Testing;

/// <summary>
/// Random play in the harness with the invariants checked after every input, and the rule that
/// the puzzle is never a dead end. Seeded, so a failure names the input that broke it and can be replayed.
/// </summary>
public sealed class Monkey(int seed)
{
    /// <summary>A frame that takes longer than this (wall clock, on the game's thread) is a hang to the player, whatever caused it.</summary>
    public static readonly TimeSpan MaxFrame = TimeSpan.FromSeconds(1);

    readonly RandomPlay _play = new(seed);
    readonly EngineInput _input = new();
    /// <summary>The last inputs played, for the story of a dead end.</summary>
    readonly Queue<string> _recent = new();
    const int RecentKept = 8;

    /// <summary>How many inputs were played so far, over every app.</summary>
    public int Played { get; private set; }

    /// <summary>The longest frame stepped so far, over every app.</summary>
    public TimeSpan LongestFrame { get; private set; }

    /// <summary>Plays up to <paramref name="inputs"/> inputs, stopping early if the app quits; throws, naming the input, at the first broken invariant.</summary>
    public void Play(HeadlessApp app, int inputs, bool checkStoredKinds = true)
    {
        for (int i = 0; i < inputs && !Application.IsQuitting; i++)
        {
            try
            {
                foreach (var _ in _play.Next(_input)) app.Step();
                Played++;
                _recent.Enqueue($"{_play.Current} in '{app.SceneName}'");
                if (_recent.Count > RecentKept) _recent.Dequeue();
            }
            catch (Exception e)
            {
                throw new MonkeyFailure($"input {i} ({_play.Current}) in scene '{app.SceneName}' threw", e);
            }
            if (GameInvariants.Broken(checkStoredKinds) is { } broken)
                throw new MonkeyFailure($"after input {i} ({_play.Current}) in scene '{app.SceneName}': {broken}");
            if (DeadEnds.AwaitWayOn(app) is { } stuck)
                throw new MonkeyFailure($"after input {i} ({_play.Current}) in scene '{app.SceneName}': a dead end for {DeadEnds.GraceSeconds} s: {stuck}; the inputs before it: {string.Join("; ", _recent)}");
            if (app.LongestFrameTime > LongestFrame) LongestFrame = app.LongestFrameTime;
            if (LongestFrame > MaxFrame)
                throw new MonkeyFailure($"after input {i} ({_play.Current}) in scene '{app.SceneName}': a frame took {LongestFrame.TotalSeconds:0.00} s");
        }
    }
}

/// <summary>A broken invariant or a throw under random play.</summary>
public sealed class MonkeyFailure(string message, Exception? inner = null) : Exception(message, inner);
