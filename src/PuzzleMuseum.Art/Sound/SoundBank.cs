using PuzzleMuseum.Art.Clips;
using PuzzleMuseum.Art.Music;
using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>
/// Every sound of the app, synthesised on first request (44100 Hz; effects as float PCM, music as
/// 16-bit) and shared
/// afterwards; safe to ask from any thread. Names:
/// <list type="bullet">
/// <item>"puzzle/system_0".."puzzle/system_4", "puzzle/game_0".."puzzle/game_23": the puzzle's numbered sounds (see PuzzleClips for what each number is)</item>
/// <item>"shared/button", "shared/countdown"</item>
/// <item>"jump/combo_0".."jump/combo_11", "jump/charge_start", "jump/charge_loop", "jump/start", "jump/title", "jump/fail"</item>
/// <item>"knife/throw", "knife/hit", "knife/wood", "knife/last_hit", "knife/apple", "knife/boss_start_0", "knife/boss_start_1",
/// "knife/boss_end_0", "knife/boss_end_1", "knife/game_over", "knife/gift", "knife/shop_select", "knife/shop_locked",
/// "knife/shop_confirm", "knife/shop_unlock", "knife/shop_random"</item>
/// <item>"stick/line_loop", "stick/collect", "stick/fall", "stick/mid_point", "stick/footstep_left", "stick/footstep_right"</item>
/// <item>"snake/sound_0".."snake/sound_3"; "stack/drop", "stack/wrong_drop", "stack/miss"</item>
/// <item>music, stereo and seamlessly looping: "music/puzzle_1".."music/puzzle_3", "music/hub", "music/stick_menu",
/// "music/stick_play", "music/snake", "music/stack"</item>
/// </list>
/// Clips named in <see cref="LoopNames"/> are meant to be played looping; all others are one-shots.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = Synth.Rate;

    internal static readonly GeneratedCatalog<AudioClip> Catalog = new(
        PuzzleClips.All()
            .Concat(SharedClips.All())
            .Concat(JumpClips.All())
            .Concat(KnifeClips.All())
            .Concat(StickClips.All())
            .Concat(SnakeClips.All())
            .Concat(StackClips.All())
            // A track is composed when it is first heard, and kept as 16-bit samples.
            .Concat(MusicTracks.All.Select(style => (style.Name, (Func<AudioClip>)(() =>
                AudioClip.FromPcm16(style.Name, 2, SampleRate, Synth.Frames(style.Seconds), () => Composer.Render(style)))))));

    /// <summary>Every clip name, in a stable order.</summary>
    public static IReadOnlyList<string> Names => Catalog.Names;

    /// <summary>The music tracks.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = MusicTracks.All.Select(s => s.Name).ToList();

    /// <summary>The clips that loop: the music, the held jump charge and the growing stick.</summary>
    public static IReadOnlyList<string> LoopNames { get; } = MusicNames.Concat(new[] { "jump/charge_loop", "stick/line_loop" }).ToList();

    /// <summary>Whether every screen plays the clip of that name (the button's click, the countdown's tick): the others belong to their games.</summary>
    public static bool IsShared(string name) => name.StartsWith("shared/", StringComparison.Ordinal);

    /// <summary>The clip of that name; null for a name the bank does not have.</summary>
    public static AudioClip? Get(string name) => Catalog.Get(name);

    /// <summary>What the clip of that name is for, which sets its loudness.</summary>
    public static SoundRole Role(string name) => ClipRoles.Of(name);

    /// <summary>The measures of the clip of that name (rendering it if need be).</summary>
    public static ClipMeasure Measure(string name) => Measures.GetOrAdd(name, n =>
        ClipMeasure.Of(n, Get(n) ?? throw new ArgumentException($"no sound {n}", nameof(name)), LoopNames.Contains(n)));

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, ClipMeasure> Measures = new(StringComparer.Ordinal);

    /// <summary>The puzzle's system sound n (0 tap, 1 pop-up open, 2 pop-up close, 3 screen in, 4 screen out).</summary>
    public static AudioClip? PuzzleSystem(int n) => Get($"puzzle/system_{n}");

    /// <summary>The puzzle's game sound n (0 to 23).</summary>
    public static AudioClip? PuzzleGame(int n) => Get($"puzzle/game_{n}");
}
