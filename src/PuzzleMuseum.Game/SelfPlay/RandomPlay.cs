/*
 * Turns a seed into a stream of player inputs for whatever stands behind IPlayInput. Next rolls
 * once to choose a kind of input and returns a sequence whose steps send presses, releases and
 * moves as the caller advances frames. Each sequence must be run to its end before the next is
 * requested, or a pointer or key stays down and the draws from the shared generator change order.
 * Current is set when a sequence takes its first step, not when Next returns.
 */
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Game.SelfPlay;

/// <summary>
/// Seeded random play: taps (on controls and anywhere), drags, holds, wheel turns, keys (the back
/// key included), host answers of every kind and waits. Each input is a run of frames: the caller advances one frame
/// for every element it yields.
/// </summary>
public sealed class RandomPlay(int seed)
{
    const float CanvasWidth = 720, CanvasHeight = 1280;

    /// <summary>
    /// Escape is listed twice, so it is drawn 2 times in 18 and the other keys once.
    /// </summary>
    static readonly string[] Keys = ["Escape", "Escape", "Left", "Right", "Up", "Down", "Enter", "Space", "Q", "H", "R", "G", "N", "W", "A", "S", "D", "F1"];

    static readonly string[] Callbacks =
    [
        "GetVideoCallback", "GetCmCallback", "GetValueOfVideoCallback", "GetValueOfCommentCallback", "GetUIType",
        "GetPercentCallback", "GetShowAdsLevel", "OpenInfo", "GameExit", "NoSuchCallback",
    ];

    static readonly string[] Payloads = ["true", "false", "True", " true ", "1", "0", "2", "-5", "", "99999999999", "true\0", "是", "\u001b[2J"];

    readonly Random _random = new(seed);

    /// <summary>What the input last begun does, for the message of a failure.</summary>
    public string Current { get; private set; } = "";

    /// <summary>The next input: one element per frame to advance.</summary>
    public IEnumerable<object?> Next(IPlayInput input)
    {
        int roll = _random.Next(100);
        // Arms are tested in order, so each bound minus the one before is a percentage: a roll of
        // 52 fails the first two and drags, which has 10 in 100.
        return roll switch
        {
            < 35 => TapControl(input),
            < 50 => Tap(input, RandomPoint(), "tap at "),
            < 60 => Drag(input),
            < 65 => Hold(input),
            < 69 => Turn(input),
            < 82 => PressKey(input),
            < 90 => Answer(input),
            _ => Wait(),
        };
    }

    /// <summary>
    /// Not an iterator itself: the controls are searched and one is chosen while Next runs, before
    /// any frame advances.
    /// </summary>
    IEnumerable<object?> TapControl(IPlayInput input)
    {
        var controls = EngineObject.FindObjectsOfType<Selectable>()
            .Where(s => s.IsInteractable() && s.Transform is RectTransform).ToList();
        if (controls.Count == 0) return Tap(input, RandomPoint(), "tap at ");
        var control = controls[_random.Next(controls.Count)];
        var c = ((RectTransform)control.Transform).GetWorldCorners();
        // Opposite corners average to the centre: (100,200) and (300,260) give (200,230).
        var centre = (c[0] + c[2]) / 2;
        return Tap(input, new Vector2(centre.X, centre.Y), $"tap on '{PathOf(control.GameObject)}' at ");
    }

    IEnumerable<object?> Tap(IPlayInput input, Vector2 at, string what)
    {
        Current = what + Format(at);
        input.PointerDown(at);
        yield return null;
        input.PointerUp(at);
        yield return null;
    }

    IEnumerable<object?> Drag(IPlayInput input)
    {
        var from = RandomPoint();
        var to = RandomPoint();
        // The upper bound is exclusive, so 2 to 11 moves.
        int moves = _random.Next(2, 12);
        Current = $"drag {Format(from)} to {Format(to)} in {moves} moves";
        input.PointerDown(from);
        yield return null;
        for (int m = 1; m <= moves; m++)
        {
            // Starts at 1 because the press already happened at the start point; 4 moves land at
            // 0.25, 0.5, 0.75 and 1, so the last reaches the release point. The cast avoids
            // integer division.
            input.PointerMove(Vector2.Lerp(from, to, m / (float)moves));
            yield return null;
        }
        input.PointerUp(to);
        yield return null;
    }

    IEnumerable<object?> Hold(IPlayInput input)
    {
        var at = RandomPoint();
        int frames = _random.Next(5, 120);
        Current = $"hold at {Format(at)} for {frames} frames";
        input.PointerDown(at);
        for (int f = 0; f < frames; f++) yield return null;
        input.PointerUp(at);
        yield return null;
    }

    IEnumerable<object?> Turn(IPlayInput input)
    {
        // One to three notches either way, never zero.
        int notches = _random.Next(1, 4) * (_random.Next(2) == 0 ? -1 : 1);
        Current = $"wheel {notches:+0;-0}";
        input.Scroll(notches);
        yield return null;
    }

    IEnumerable<object?> PressKey(IPlayInput input)
    {
        var key = Keys[_random.Next(Keys.Length)];
        Current = $"key {key}";
        input.KeyDown(key);
        yield return null;
        input.KeyUp(key);
        yield return null;
    }

    IEnumerable<object?> Answer(IPlayInput input)
    {
        var callback = Callbacks[_random.Next(Callbacks.Length)];
        var payload = Payloads[_random.Next(Payloads.Length)];
        Current = $"host answer {callback}(\"{Log.Escaped(payload)}\")";
        input.HostAnswer(callback, payload);
        yield return null;
    }

    IEnumerable<object?> Wait()
    {
        // At least one frame, at most 89.
        int frames = _random.Next(1, 90);
        Current = $"wait {frames} frames";
        for (int f = 0; f < frames; f++) yield return null;
    }

    Vector2 RandomPoint() => new((float)_random.NextDouble() * CanvasWidth, (float)_random.NextDouble() * CanvasHeight);

    static string Format(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0},{p.Y:0})");

    /// <summary>
    /// Recurses to the root first, giving a path such as "Canvas/Panel/Button".
    /// </summary>
    static string PathOf(GameObject go) => go.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + go.Name : go.Name;
}
