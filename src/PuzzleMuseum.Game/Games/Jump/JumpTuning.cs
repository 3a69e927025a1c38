using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>The jump game's design values, each with the reason it has that value.</summary>
public static class JumpTuning
{
    // The leap.

    /// <summary>A plain unit mass: the upward impulse of 6 then flies 2 × 6 / 9.81 ≈ 1.22 s, just past the 1.2 s somersault.</summary>
    public const float Mass = 1f;
    /// <summary>
    /// Sideways impulse per second held. A 1.22 s flight carries the piece Factor × 1.22 per second
    /// held, so a press of 1 s reaches 3.05, the middle of the platforms' 1.1 to 5 range.
    /// </summary>
    public const float Factor = 2.5f;
    /// <summary>Farthest centre-to-centre distance of the next platform: about a 1.6 s press.</summary>
    public const float MaxDistance = 5f;
    public const float MinDistance = 1.1f;
    public const float MinWidth = 0.5f, MaxWidth = 1f;
    /// <summary>
    /// The first platform of a run is at least this wide and at most this far: a landing zone
    /// about twice the half-width one, a hold of well under a second. The ranges open to the full
    /// ones over <see cref="GentleStages"/> platforms, so the seventh is drawn from the full ranges.
    /// </summary>
    public const float GentleMinWidth = 0.85f, GentleMaxDistance = 2.4f;
    public const int GentleStages = 6;
    public const float StageHeight = 0.5f;
    /// <summary>The platforms kept out: all the camera can see behind the piece, with room to spare.</summary>
    public const int ShownStages = 10;
    /// <summary>Platforms stand with their tops at y = 0, where the piece's feet are.</summary>
    public const float StageRestY = -StageHeight / 2;
    /// <summary>Charging stops squashing the platform below this height.</summary>
    public const float StageMinHeight = 0.35f;
    public static readonly Vector3 JumpUp = new(0, 6, 0);
    public const float FlightTimeScale = 1.8f;
    public const float SomersaultSeconds = 1.2f;
    public const float ReleaseTweenSeconds = 0.2f;
    /// <summary>Per second held the platform sinks and flattens by this.</summary>
    public const float StageSquashPerSecond = 0.06f;
    /// <summary>The body's crouch at its deepest: nearly half its height, a spring wound tight.</summary>
    public const float SquatDeepest = 0.45f;
    /// <summary>The crouch is deepest after the hold that reaches the farthest platform (MaxDistance / (Factor × 1.22 s)).</summary>
    public const float SquatFullSeconds = 1.6f;
    /// <summary>A landing this close to the platform's centre (x and z) counts double.</summary>
    public const float CentreRadius = 0.1f;
    /// <summary>
    /// A landing's contact normal must point up within this angle. The solver's normals on clean
    /// landings stray a few hundred-thousandths; an edge or side hit is tens of degrees off.
    /// </summary>
    public const float UpwardToleranceDegrees = 1f;
    /// <summary>Red steps of the ground per scoring landing, in 1/255.</summary>
    public const float GroundColourStep = 3f;

    // The piece: a pawn of body and head, with its feet at its origin.

    /// <summary>The body's rest scale; its mesh is drawn five times larger so that 0.2 gives a 0.4 tall body.</summary>
    public const float BodyRestScale = 0.2f;
    public const float HeadRestY = 0.55f;
    public const float HeadRadius = 0.12f;
    public const float BodyRadius = 0.14f, BodyHeight = 0.42f;
    /// <summary>The collider wraps body and head; its round foot gives one contact point on a flat top.</summary>
    public const float ColliderRadius = 0.14f, ColliderHeight = 0.67f;
    public static readonly Color PieceColor = Color.FromHex("#3B3561");
    public static readonly Color HeadColor = Color.FromHex("#564D8C");

    // The camera: behind and above the way ahead, looking down the diagonal of the two directions.

    public static readonly Vector3 CameraOffset = new(-5.6f, 8.6f, -5.6f);
    public const float CameraFieldOfView = 38f;
    /// <summary>Long enough to read as a glide, shorter than the quickest next press.</summary>
    public const float CameraGlideSeconds = 1f;

    // Light and colour: soft and warm from the upper left (shadows fall to the right), a cool fill, a pastel ground.

    public static readonly Vector3 LightEuler = new(53, 128, 0);
    public static readonly Color LightColor = new(1f, 0.96f, 0.9f);
    public const float LightIntensity = 0.62f;
    public static readonly Color AmbientLight = new(0.5f, 0.52f, 0.58f);
    /// <summary>The red channel walks; green and blue keep this mint-to-lilac family.</summary>
    public static readonly Color GroundColor = new(0.55f, 0.82f, 0.86f);
    /// <summary>The ground follows the camera; this wide it reaches past the view's far edge.</summary>
    public const float GroundSide = 400f;
    public static readonly Color StageBaseColor = Color.FromHex("#F4EEE6");
    /// <summary>A light haze over the far ground and a soft shade near, so the flat ground reads as depth.</summary>
    public static readonly Color HazeTop = new(1f, 1f, 1f, 0.3f), HazeBottom = new(0.16f, 0.12f, 0.36f, 0.1f);

    // Effects.

    public const int ChargeSparksPerSecond = 60;
    public const float ChargeRingRadius = 0.45f;
    public static readonly Color ChargeSparkColor = new(1f, 0.93f, 0.6f, 0.95f);
    public static readonly Color PerfectColor = new(1f, 0.86f, 0.35f);
    public static readonly Color DustColor = new(1f, 1f, 1f, 0.75f);
    public const float ShadowSize = 0.5f;
    public static readonly Color PieceShadowColor = new(0.12f, 0.1f, 0.25f, 0.35f);
    /// <summary>Fainter than the piece's: the platforms' shadows only ground them.</summary>
    public static readonly Color StageShadowColor = new(0.15f, 0.2f, 0.4f, 0.3f);
    /// <summary>The shadow shrinks as the piece rises, to half its size at this height.</summary>
    public const float ShadowFadeHeight = 4f;
    public const int PieceLayer = 8;

    // Score text.

    public const float ScoreRiseStart = 200f, ScoreRise = 400f;
    public const float ScoreAnimationSeconds = 1f;
    public static readonly Color SingleScoreColor = Color.FromHex("#2E2A4A");

    // End of a run.

    public const float FailPauseSeconds = 2f;
    public const int ReviveCoins = 200;
    public const float ReviveSeconds = 5f;
    /// <summary>The ring empties well before the last second is counted.</summary>
    public const float ReviveRingSeconds = 3.6f;
    public const float ReviveInputDelay = 0.1f;
}
