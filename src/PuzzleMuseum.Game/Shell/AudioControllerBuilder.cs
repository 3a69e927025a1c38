using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Hub;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// Builds the shared <see cref="AudioController"/> with its clips and its child sources. The hub and
/// every mini-game scene call <see cref="Build"/> in their composition, so that a game opened on its
/// own has its sounds too; when a controller is already live the new copy gives way to it. The
/// short sounds are made at once; each music track when the scene that plays it loads.
/// </summary>
public static class AudioControllerBuilder
{
    /// <summary>How many landing sounds the jump game's ladder has.</summary>
    public const int ComboCount = 12;
    /// <summary>How many sounds the snake game plays by index.</summary>
    public const int SnakeSoundCount = 4;

    /// <summary>Every short sound a full controller holds (its music comes with its scenes), as resource paths.</summary>
    public static IEnumerable<string> ShortSoundPaths =>
        Enumerable.Range(0, ComboCount).Select(i => $"jump/combo_{i}")
            .Concat(["jump/charge_start", "jump/charge_loop", "jump/start", "jump/title", "jump/fail", "shared/button", "shared/countdown",
                "stick/collect", "stick/footstep_left", "stick/footstep_right", "stick/line_loop", "stick/fall", "stick/mid_point",
                "stack/drop", "stack/wrong_drop"])
            .Concat(Enumerable.Range(0, SnakeSoundCount).Select(i => $"snake/sound_{i}"))
            .Select(name => "sound/" + name);

    /// <summary>The clip behind a sound name of the generated sound bank ("shared/button").</summary>
    public static AudioClip? Clip(string name) => Resources.LoadAudioClip("sound/" + name);

    /// <summary>
    /// The controller object of this scene. When one is live already, the copy is left bare: it only
    /// turns the master switch on and destroys itself at the end of the frame.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject(HubScene.AudioControllerName);
        Source(root, null, loop: false);
        bool live = AudioController.instance != null;
        var controller = root.AddComponent<AudioController>();
        if (!live) Fill(root, controller);
        return root;
    }

    static void Fill(GameObject root, AudioController c)
    {
        c.LoadMusicFor = LoadMusic;
        c.ComboClip = Enumerable.Range(0, ComboCount).Select(i => Clip($"jump/combo_{i}")).ToArray();
        c.ClickBoxClip = [Clip("jump/charge_start"), Clip("jump/charge_loop")];
        c.StartClip = Clip("jump/start");
        c.IconClip = Clip("jump/title");
        c.FailClip = Clip("jump/fail");
        c.btnSfx = Clip("shared/button");
        c.timeSfx = Clip("shared/countdown");

        c.inGamePlaySound = Child(root, "inGamePlaySound", null, loop: true);
        c.collectableSound = Child(root, "collectableSound", "stick/collect", loop: false);
        c.menuMusic = Child(root, "menuMusic", null, loop: true);
        c.footStepLeftSound = Child(root, "footStepLeftSound", "stick/footstep_left", loop: false);
        c.footStepRightSound = Child(root, "footStepRightSound", "stick/footstep_right", loop: false);
        c.lineIncreaseSound = Child(root, "lineIncreaseSound", "stick/line_loop", loop: true);
        c.playerfall = Child(root, "playerfall", "stick/fall", loop: false);
        c.midPointSound = Child(root, "midPointSound", "stick/mid_point", loop: false);

        c._Sound = Enumerable.Range(0, SnakeSoundCount).Select(i => Clip($"snake/sound_{i}")).ToArray();

        c.dropSound = Child(root, "dropSound", "stack/drop", loop: false);
        c.wrongDropSound = Child(root, "wrongDropSound", "stack/wrong_drop", loop: false);
        c.game5Bgm = Child(root, "game5Bgm", null, loop: true);
    }

    /// <summary>
    /// The music of the scene loaded, made when it loads; the other scenes' music is let go of (a
    /// track holds 10 to 16 MB) and made again when its scene comes back.
    /// </summary>
    static void LoadMusic(AudioController c, string scene)
    {
        c.BackgroundMusic = Music(c.BackgroundMusic, scene == HubScene.Name, "music/hub");
        c.bgm4 = Music(c.bgm4, scene == SnakeScene.Name, "music/snake");
        Music(c.menuMusic, scene == StickScene.Name, "music/stick_menu");
        Music(c.inGamePlaySound, scene == StickScene.Name, "music/stick_play");
        Music(c.game5Bgm, scene == StackScene.Name, "music/stack");
    }

    static AudioClip? Music(AudioClip? held, bool needed, string clip) => needed ? held ?? Clip(clip) : null;

    /// <summary>
    /// A source of the controller holds its music only in its own scene; one still playing keeps it
    /// until the controller stops it (with the switch off, a play only goes silent).
    /// </summary>
    static void Music(AudioSource? source, bool needed, string clip)
    {
        if (source != null && (needed || !source.IsPlaying)) source.Clip = Music(source.Clip, needed, clip);
    }

    /// <summary>A child with its source; <paramref name="clip"/> null for music, which comes with its scene.</summary>
    static AudioSource Child(GameObject root, string name, string? clip, bool loop)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(root.Transform, false);
        return Source(child, clip == null ? null : Clip(clip), loop);
    }

    static AudioSource Source(GameObject owner, AudioClip? clip, bool loop)
    {
        var source = owner.AddComponent<AudioSource>();
        // Every source waits to be played: the scenes decide when their music starts.
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
