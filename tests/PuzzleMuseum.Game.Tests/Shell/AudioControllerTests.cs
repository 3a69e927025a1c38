/*
 * Tests the shared AudioController across scene changes, with a recording device that lists the
 * name of each clip started. The tests register small scenes, enter them through Load and call the
 * live controller, which outlives the scene that built it; a copy brought by a later scene gives
 * way to it. What is heard depends on the global AllSoundPlay switch, on stored preferences and on
 * the current scene's camera source. The device is global as well, so Dispose closes the app and
 * then installs a silent one.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Tests.Puzzle.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Shell;

public class AudioControllerTests : IDisposable
{
    readonly RecordingAudioDevice _device = new();
    readonly HeadlessApp _app;

    public AudioControllerTests()
    {
        // Installed before the app starts, so that no sound from its first frames is missed.
        Audio.Use(_device);
        _app = HeadlessApp.Start();
    }

    public void Dispose()
    {
        _app.Dispose();
        Audio.Use(new SilentAudioDevice());
    }

    /// <summary>A scene of that name with a "Main Camera" (with a source when asked) and the shared controller.</summary>
    static void RegisterScene(string name, bool cameraSource = true) => SceneManager.Register(name, () =>
    {
        var camera = new GameObject(AudioController.MainCameraName);
        // Kept from playing on its own, so that the camera's source starts only when the
        // controller uses it.
        if (cameraSource) camera.AddComponent<AudioSource>().PlayOnAwake = false;
        AudioControllerBuilder.Build();
    });

    void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        // Once both frames have run the new scene is current and its controller has started, which
        // the callers rely on.
        _app.Step();
        _app.Step();
        Assert.Equal(scene, _app.SceneName);
    }

    static AudioController Live => AudioController.instance ?? throw new InvalidOperationException("no live controller");

    /// <summary>
    /// Looked up afresh on each use, because every scene builds its own camera and a kept reference
    /// would belong to the scene left behind.
    /// </summary>
    static AudioSource CameraSource => GameObject.Find(AudioController.MainCameraName)!.GetComponent<AudioSource>()!;

    IEnumerable<string> Started => _device.Names;

    [Fact]
    public void Every_source_follows_the_master_switch_from_the_next_frame_and_plays_run_silently_while_it_is_off()
    {
        PlayerPrefs.SetInt("allSoundPlay", 0);
        RegisterScene("MainMenu");
        Load("MainMenu");
        // A controller turns the switch on when it starts.
        Assert.True(GlobalValue.AllSoundPlay);
        var c = Live;
        var sources = new[] { CameraSource, c.audioSource!, c.menuMusic!, c.dropSound!, c.game5Bgm! };

        GlobalValue.AllSoundPlay = false;
        // Volumes follow the switch during a frame, not at the assignment, so a step is needed
        // before they are read.
        _app.Step();
        Assert.All(sources, s => Assert.Equal(0f, s.Volume));
        // Plays made while the switch is off are still started and recorded; only their volume is
        // zero. That is why music begun now can be heard once the switch is back on.
        c.PlayBgm();
        c.PlaybtnSfx();
        Assert.Equal(["music/hub", "shared/button"], Started);
        Assert.True(CameraSource.IsPlaying);

        GlobalValue.AllSoundPlay = true;
        _app.Step();
        Assert.All(sources, s => Assert.Equal(1f, s.Volume));
    }

    [Fact]
    public void A_later_scene_brings_a_copy_that_gives_way_to_the_live_controller_but_turns_the_switch_on()
    {
        RegisterScene("MainMenu");
        RegisterScene("Game4");
        Load("MainMenu");
        var first = Live;
        // Turned off by hand, so that the value true after the next load can only come from the
        // copy in the new scene.
        GlobalValue.AllSoundPlay = false;

        Load("Game4");

        Assert.Same(first, AudioController.instance);
        Assert.True(GlobalValue.AllSoundPlay);
        Assert.Single(_app.Components(nameof(AudioController)));
        // The kept controller has to find the new scene's camera, since the one it knew went away
        // with the first scene.
        first.PlayBgm4();
        Assert.Equal("music/snake", CameraSource.Clip!.Name);
        Assert.True(CameraSource.Loop);
    }

    [Fact]
    public void Music_loops_on_the_main_camera_which_is_given_a_source_when_it_has_none()
    {
        RegisterScene("MainMenu", cameraSource: false);
        Load("MainMenu");

        Live.PlayBgm();

        Assert.True(CameraSource.Loop);
        Assert.True(CameraSource.IsPlaying);
        Assert.Equal("music/hub", CameraSource.Clip!.Name);
    }

    [Fact]
    public void The_knife_games_settings_gate_the_single_plays_the_countdown_and_the_vibration()
    {
        RegisterScene("Leaplet");
        Load("Leaplet");
        var c = Live;
        var clip = new AudioClip("knife_hit", new float[441], 1, 44100);

        // The same controller stays live while these keys go from 0 to 1, so the settings have to
        // be read at each call, not once at the start.
        PlayerPrefs.SetInt(AudioController.KnifeSoundKey, 0);
        PlayerPrefs.SetInt(AudioController.KnifeVibrationKey, 0);
        c.PlaySingle(clip, 0.5f);
        c.PlayTimerSound();
        c.playVibrate();
        Assert.Empty(Started);
        Assert.False(ScreenShake.IsShaking);

        PlayerPrefs.SetInt(AudioController.KnifeSoundKey, 1);
        PlayerPrefs.SetInt(AudioController.KnifeVibrationKey, 1);
        // A missing clip is skipped even with sound on: the list below holds only the two later
        // plays.
        c.PlaySingle(null, 1f);
        c.PlaySingle(clip, 0.5f);
        c.PlayTimerSound();
        c.playVibrate();
        Assert.Equal(["knife_hit", "shared/countdown"], Started);
        Assert.True(ScreenShake.IsShaking);

        // Stopping the countdown also takes its clip off the source, so the source is left empty
        // and not just paused.
        c.StopTimerSound();
        Assert.False(c.audioSource!.IsPlaying);
        Assert.Null(c.audioSource.Clip);
    }

    [Theory]
    [InlineData("Game3", 0, false)]
    [InlineData("Game3", 1, true)]
    // Outside the stick game the stored switch is not read.
    [InlineData("Game4", 0, true)]
    public void The_stick_switch_is_read_when_a_controller_starts_in_the_stick_game(string scene, int stored, bool expected)
    {
        // Written before the scene loads, because the switch is read when the controller starts; a
        // later change to the preference would not reach isSound.
        PlayerPrefs.SetInt(AudioController.StickSoundKey, stored);
        RegisterScene(scene);
        Load(scene);
        Assert.Equal(expected, Live.isSound);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stick_switch_gates_the_stick_sources(bool isSound)
    {
        RegisterScene("Game3");
        Load("Game3");
        var c = Live;
        // Set directly on the live controller, so the stored preference plays no part in this
        // test.
        c.isSound = isSound;

        c.PlayMenuMusic();
        c.PlayCollectionSound();
        c.PlayLineIncreaseSound();
        c.PlayPlayerFallDown();
        c.PlayMidPointSound();
        c.PlayInGamePlaySound();

        string[] all = ["music/stick_menu", "stick/collect", "stick/line_loop", "stick/fall", "stick/mid_point", "music/stick_play"];
        // The names must come in the order of the six calls above; with the switch off the same
        // calls start nothing at all.
        Assert.Equal(isSound ? all : [], Started);
    }

    [Fact]
    public void Each_games_music_is_made_when_its_scene_first_loads()
    {
        RegisterScene("MainMenu");
        RegisterScene("Game5");
        Load("MainMenu");
        var c = Live;
        Assert.Equal("music/hub", c.BackgroundMusic!.Name);
        // The controller built in the menu has no clip for the other games yet. The same object
        // gets the stack music once Game5 loads, so code that uses these clips earlier has to
        // expect null.
        Assert.Null(c.game5Bgm!.Clip);
        Assert.Null(c.bgm4);

        Load("Game5");
        Assert.Equal("music/stack", c.game5Bgm.Clip!.Name);
    }

    [Fact]
    public void Each_games_music_stops_once_its_scene_is_left_while_the_switch_is_on()
    {
        RegisterScene("Game3");
        RegisterScene("Game5");
        RegisterScene("MainMenu");
        Load("Game3");
        var c = Live;
        c.PlayMenuMusic();
        // The switch is on here, so the frames stepped by Load are enough to stop the stick game's
        // menu music.
        Load("Game5");
        Assert.False(c.menuMusic!.IsPlaying);

        c.PlayBgm5();
        Load("MainMenu");
        Assert.False(c.game5Bgm!.IsPlaying);

        Load("Game5");
        c.PlayBgm5();
        GlobalValue.AllSoundPlay = false;
        // The hub's own copy of the controller would turn the switch back on.
        SceneManager.LoadScene("Game3");
        _app.Step();
        GlobalValue.AllSoundPlay = false;
        _app.Step();
        // Off, the switch only silences.
        Assert.True(c.game5Bgm!.IsPlaying);
        // The scene was left while the switch was off, yet the music still stops one frame after
        // it comes on. The check therefore depends on the current scene and switch, not on the
        // moment of the scene change.
        GlobalValue.AllSoundPlay = true;
        _app.Step();
        Assert.False(c.game5Bgm.IsPlaying);
    }

    [Fact]
    public void Jump_and_snake_clips_are_there_by_index_and_a_combo_past_the_ladder_is_silence()
    {
        RegisterScene("Leaplet");
        Load("Leaplet");
        var c = Live;

        c.PlayStart();
        c.PlayCombo(0);
        // The last valid combo is number 11, so there are twelve clips from 0 to 11; the call
        // after this one is just past the end and adds nothing to the list.
        c.PlayCombo(AudioControllerBuilder.ComboCount - 1);
        c.PlayCombo(AudioControllerBuilder.ComboCount);
        c.PlayIcon();
        c.PlayFail();

        Assert.Equal(["jump/start", "jump/combo_0", "jump/combo_11", "jump/title", "jump/fail"], Started);
        // Both lists are used by index, so the order of the clips is checked along with their
        // presence.
        Assert.Equal(["jump/charge_start", "jump/charge_loop"], c.ClickBoxClip.Select(k => k!.Name));
        Assert.Equal(["snake/sound_0", "snake/sound_1", "snake/sound_2", "snake/sound_3"], c._Sound.Select(k => k!.Name));
    }
}
