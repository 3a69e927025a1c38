using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// Plays the jump game as a practised player would: it reads the distance to the next platform's
/// centre from the live objects, holds Space for the time that carries the piece there, and learns
/// the real length of a flight from each landing. For the demo scene it can miss on purpose after
/// some jumps, and then let the revive offer stand for a while before giving up.
/// </summary>
public sealed class JumpAutopilot : Behaviour
{
    const string Key = "Space";
    /// <summary>A breath on the platform before the next press, as a person takes.</summary>
    public float PauseSeconds = 0.5f;
    /// <summary>Jumps before a deliberate miss; 0 never misses.</summary>
    public int MissAfter;
    /// <summary>Seconds the revive offer stands before the autopilot gives up; negative never gives up.</summary>
    public float GiveUpAfter = -1;

    [NonCopied] Player? _player;
    [NonCopied] float _flight = FirstFlightGuess;
    [NonCopied] float _waited, _holdLeft, _offerSeconds;
    [NonCopied] bool _holding, _airborne;
    [NonCopied] Vector3 _from, _direction;
    [NonCopied] float _held;
    [NonCopied] int _jumps;

    /// <summary>Seconds to hold for the piece to land on the target's centre, by the flight learnt so far.</summary>
    public static float PressSeconds(Player player, float flightSeconds)
    {
        if (player.TargetStage == null) return 0;
        float distance = Vector3.Dot(player.TargetStage.Transform.Position - player.Transform.Position, player.Direction);
        return MathF.Max(0, distance) * JumpTuning.Mass / (player.Factor * flightSeconds);
    }

    /// <summary>A flight's length before any landing has shown it: the rise and fall of the upward impulse.</summary>
    public static float FirstFlightGuess => 2 * JumpTuning.JumpUp.Y / JumpTuning.Mass / -Physics.DefaultGravity.Y;

    /// <summary>The flight length that carried the piece <paramref name="travelled"/> for a press of <paramref name="held"/> seconds.</summary>
    public static float FlightOf(Player player, float travelled, float held) =>
        travelled * JumpTuning.Mass / (player.Factor * held);

    protected override void Start() => _player = GetComponent<Player>();

    protected override void Update()
    {
        if (_player == null) return;
        if (_holding)
        {
            _holdLeft -= Time.DeltaTime;
            if (_holdLeft <= 0)
            {
                Input.QueueKeyUp(Key);
                _holding = false;
                _airborne = true;
            }
            return;
        }
        if (_player.IsOfferingRevive)
        {
            _offerSeconds += Time.UnscaledDeltaTime;
            if (GiveUpAfter >= 0 && _offerSeconds >= GiveUpAfter) _player.revivePanel?.Offer?.GiveUp();
            return;
        }
        _offerSeconds = 0;
        // Where the piece touches down tells the flight; the slide after it does not.
        if (_airborne && _player.IsWaiting)
        {
            _airborne = false;
            Learn();
        }
        bool resting = _player._rigidbody is { } body && body.Velocity.Length() < 0.05f;
        if (!_player.IsWaiting || !resting)
        {
            _waited = 0;
            return;
        }
        _waited += Time.DeltaTime;
        if (_waited < PauseSeconds) return;
        Press();
    }

    void Press()
    {
        _held = PressSeconds(_player!, _flight);
        if (MissAfter > 0 && ++_jumps > MissAfter) _held *= 0.45f;
        _from = _player!.Transform.Position;
        _direction = _player.Direction;
        // Held until the frame at which the piece has charged for that long.
        _holdLeft = _held - 0.5f / 60;
        Input.QueueKeyDown(Key);
        _holding = true;
        _waited = 0;
    }

    /// <summary>How far the last leap went tells how long a flight really lasts.</summary>
    void Learn()
    {
        if (_held <= 0.05f || _player!.gameOver) return;
        float travelled = Vector3.Dot(_player.Transform.Position - _from, _direction);
        if (travelled > 0.2f) _flight = FlightOf(_player, travelled, _held);
    }
}
