using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Testing;

/// <summary>
/// Random play: taps (on controls and anywhere), drags, holds, keys (the back key included), host
/// answers of every kind and waits, with the invariants checked after every input. Seeded, so a
/// failure names the input that broke it and can be replayed.
/// </summary>
public sealed class Monkey
{
    const float CanvasWidth = 720, CanvasHeight = 1280;

    static readonly string[] Keys = ["Escape", "Escape", "Left", "Right", "Up", "Down", "Enter", "Space", "Q", "H", "R", "G", "N", "W", "A", "S", "D", "F1"];

    static readonly string[] Callbacks =
    [
        "GetVideoCallback", "GetCmCallback", "GetValueOfVideoCallback", "GetValueOfCommentCallback", "GetUIType",
        "GetPercentCallback", "GetShowAdsLevel", "OpenInfo", "GameExit", "NoSuchCallback",
    ];

    static readonly string[] Payloads = ["true", "false", "True", " true ", "1", "0", "2", "-5", "", "99999999999", "true\0", "是", "\u001b[2J"];

    readonly Random _random;

    public Monkey(int seed) => _random = new Random(seed);

    /// <summary>How many inputs were played so far, over every app.</summary>
    public int Played { get; private set; }

    /// <summary>What the last input was, for the message of a failure.</summary>
    public string LastInput { get; private set; } = "";

    /// <summary>Plays <paramref name="inputs"/> random inputs; throws, naming the input, at the first broken invariant.</summary>
    public void Play(HeadlessApp app, int inputs, bool checkStoredKinds = true)
    {
        for (int i = 0; i < inputs && !Application.IsQuitting; i++)
        {
            try
            {
                Next(app);
                Played++;
            }
            catch (Exception e) when (e is not MonkeyFailure)
            {
                throw new MonkeyFailure($"input {i} ({LastInput}) in scene '{app.SceneName}' threw", e);
            }
            if (GameInvariants.Broken(checkStoredKinds) is { } broken)
                throw new MonkeyFailure($"after input {i} ({LastInput}) in scene '{app.SceneName}': {broken}");
        }
    }

    void Next(HeadlessApp app)
    {
        int roll = _random.Next(100);
        if (roll < 35) TapControl(app);
        else if (roll < 50) TapAnywhere(app);
        else if (roll < 60) Drag(app);
        else if (roll < 65) Hold(app);
        else if (roll < 82) PressKey(app);
        else if (roll < 90) Answer(app);
        else Wait(app);
    }

    void TapControl(HeadlessApp app)
    {
        var controls = Runtime.Objects.Components<Selectable>(includeInactive: false)
            .Where(s => s.IsInteractable() && s.Transform is RectTransform).ToList();
        if (controls.Count == 0)
        {
            TapAnywhere(app);
            return;
        }
        var control = controls[_random.Next(controls.Count)];
        var c = ((RectTransform)control.Transform).GetWorldCorners();
        var centre = (c[0] + c[2]) / 2;
        LastInput = $"tap on '{Path(control.GameObject)}'";
        Tap(app, new Vector2(centre.X, centre.Y));
    }

    void TapAnywhere(HeadlessApp app)
    {
        var at = RandomPoint();
        LastInput = $"tap at {Format(at)}";
        Tap(app, at);
    }

    static void Tap(HeadlessApp app, Vector2 at)
    {
        app.PointerDown(at.X, at.Y);
        app.Step();
        app.PointerUp(at.X, at.Y);
        app.Step();
    }

    void Drag(HeadlessApp app)
    {
        var from = RandomPoint();
        var to = RandomPoint();
        int moves = _random.Next(2, 12);
        LastInput = $"drag {Format(from)} to {Format(to)} in {moves} moves";
        app.PointerDown(from.X, from.Y);
        app.Step();
        for (int m = 1; m <= moves; m++)
        {
            var at = Vector2.Lerp(from, to, m / (float)moves);
            app.PointerMove(at.X, at.Y);
            app.Step();
        }
        app.PointerUp(to.X, to.Y);
        app.Step();
    }

    void Hold(HeadlessApp app)
    {
        var at = RandomPoint();
        int frames = _random.Next(5, 120);
        LastInput = $"hold at {Format(at)} for {frames} frames";
        app.PointerDown(at.X, at.Y);
        app.Step(frames);
        app.PointerUp(at.X, at.Y);
        app.Step();
    }

    void PressKey(HeadlessApp app)
    {
        var key = Keys[_random.Next(Keys.Length)];
        LastInput = $"key {key}";
        app.Key(key);
        app.Step();
    }

    void Answer(HeadlessApp app)
    {
        var callback = Callbacks[_random.Next(Callbacks.Length)];
        var payload = Payloads[_random.Next(Payloads.Length)];
        LastInput = $"host answer {callback}(\"{Log.Escaped(payload)}\")";
        app.HostAnswer(callback, payload);
        app.Step();
    }

    void Wait(HeadlessApp app)
    {
        int frames = _random.Next(1, 90);
        LastInput = $"wait {frames} frames";
        app.Step(frames);
    }

    Vector2 RandomPoint() => new((float)_random.NextDouble() * CanvasWidth, (float)_random.NextDouble() * CanvasHeight);

    static string Format(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0},{p.Y:0})");

    static string Path(GameObject go) => go.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + go.Name : go.Name;
}

/// <summary>A broken invariant or a throw under random play.</summary>
public sealed class MonkeyFailure(string message, Exception? inner = null) : Exception(message, inner);
