using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// Plays the knife game as a careful player would: it reads the target's turn from its segment
/// under way and the next one, finds where every stuck knife will be while the thrown one arrives,
/// and presses Space only when none will be at the bottom. For the demo scene it can strike a knife
/// on purpose from some stage on, let the continue offer stand a while, give up, and start again.
/// </summary>
public sealed class KnifeAutopilot : Behaviour
{
    const string Key = "Space";
    /// <summary>The rim stays this far clear of every stuck knife, each way: two knife widths and a margin.</summary>
    public const float SafeDegrees = 16f;
    /// <summary>Within this of the bottom a knife cannot be passed.</summary>
    public const float StrikeDegrees = 4f;
    /// <summary>From the press to the knife in the wood: a frame to throw, then about 3 units at the throw's speed; every moment of it is checked.</summary>
    static readonly float[] FlightWindow = [0.06f, 0.08f, 0.1f, 0.12f, 0.14f];
    /// <summary>A new target grows in for 0.3 s; the pilot lets it settle first.</summary>
    public const float SettleSeconds = 0.45f;

    /// <summary>From this stage on the pilot strikes a knife on purpose; 0 never does.</summary>
    public int StrikeFromStage;
    /// <summary>Seconds the continue offer stands before the pilot gives up.</summary>
    public float GiveUpAfter = 2.5f;
    /// <summary>Seconds the game-over panel shows before the pilot loads <see cref="RestartScene"/>; negative stays.</summary>
    public float RestartAfter = -1;
    public string RestartScene = KnifeScene.Name;

    [NonCopied] Circle? _circle;
    [NonCopied] float _circleAge, _offerAge, _overAge;
    [NonCopied] bool _keyDown;

    protected override void Update()
    {
        if (_keyDown)
        {
            Input.QueueKeyUp(Key);
            _keyDown = false;
        }
        if (GamePlayManager.instance is not { } manager) return;
        if (manager.currentShowingAdsPopup is { IsFinished: false } offer)
        {
            _offerAge += Time.UnscaledDeltaTime;
            if (_offerAge >= GiveUpAfter) offer.GiveUp();
            return;
        }
        _offerAge = 0;
        if (manager.gameOverView is { IsShown: true })
        {
            _overAge += Time.UnscaledDeltaTime;
            if (RestartAfter >= 0 && _overAge >= RestartAfter) SceneManager.LoadScene(RestartScene);
            return;
        }
        if (!IsSettled(manager)) return;
        bool strike = StrikeFromStage > 0 && Game2Manager.Stage >= StrikeFromStage && manager.currentCircle!.hitedKnife.Count > 0;
        if (strike ? WillStrike(manager.currentCircle!) : IsSafe(manager.currentCircle!))
        {
            Input.QueueKeyDown(Key);
            _keyDown = true;
        }
    }

    /// <summary>A knife waits in place, the run goes on, and the target has grown in.</summary>
    bool IsSettled(GamePlayManager manager)
    {
        var circle = manager.currentCircle;
        if (circle != _circle)
        {
            _circle = circle;
            _circleAge = 0;
        }
        _circleAge += Time.DeltaTime;
        return circle != null && _circleAge > SettleSeconds && IsReady(manager);
    }

    public static bool IsReady(GamePlayManager manager) =>
        manager.currentKnife is { isFire: false } knife && knife.Transform.LocalPosition.Y > -0.01f && !Game2Manager.isGameOver;

    /// <summary>No stuck knife comes near the bottom while the knife arrives.</summary>
    public static bool IsSafe(Circle circle)
    {
        foreach (var t in FlightWindow)
        {
            float turn = TurnAhead(circle, t);
            for (int i = 0; i < circle.Transform.ChildCount; i++)
            {
                var child = circle.Transform.GetChild(i);
                if (IsStuckKnife(child) && MathF.Abs(Wrap(FromBottom(circle, child) + turn)) <= SafeDegrees) return false;
            }
        }
        return true;
    }

    /// <summary>A knife sits at the bottom all the while the knife arrives.</summary>
    public static bool WillStrike(Circle circle)
    {
        for (int i = 0; i < circle.Transform.ChildCount; i++)
        {
            var child = circle.Transform.GetChild(i);
            if (!IsStuckKnife(child)) continue;
            float at = FromBottom(circle, child);
            bool always = true;
            foreach (var t in FlightWindow)
                if (MathF.Abs(Wrap(at + TurnAhead(circle, t))) >= StrikeDegrees) always = false;
            if (always) return true;
        }
        return false;
    }

    static bool IsStuckKnife(Transform child) => child.GameObject.CompareTag(Knife.TagName);

    /// <summary>Where a stuck knife stands, in degrees from the bottom (counter-clockwise positive).</summary>
    static float FromBottom(Circle circle, Transform knife)
    {
        var d = knife.Position - circle.Transform.Position;
        return MathF.Atan2(d.X, -d.Y) * Mathf.Rad2Deg;
    }

    /// <summary>How many degrees the target will have turned <paramref name="ahead"/> seconds from now.</summary>
    static float TurnAhead(Circle circle, float ahead)
    {
        var turn = circle.Turn;
        if (turn == null || circle.RandomRotation.Count == 0) return 0;
        var segment = circle.RandomRotation[circle.currentRoationIndex];
        float elapsed = turn.Elapsed, now = segment.z * Easing.Evaluate(segment.curve, elapsed / segment.time);
        float t = elapsed + ahead;
        if (t <= segment.time) return segment.z * Easing.Evaluate(segment.curve, t / segment.time) - now;
        var next = circle.RandomRotation[(circle.currentRoationIndex + 1) % circle.RandomRotation.Count];
        return segment.z - now + next.z * Easing.Evaluate(next.curve, Math.Min(1, (t - segment.time) / next.time));
    }

    static float Wrap(float degrees) => ((degrees % 360) + 540) % 360 - 180;
}
