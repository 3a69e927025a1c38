/*
 * Checks which pictures and clips the app's art keeps for the scene that made them. Each test
 * starts a headless app in a scene, steps it so the scene makes its resources, then leaves for the
 * blank scene by a load or by a restart of the app. What was kept must then be gone, and coming
 * back must make it again with the same content. The last test looks at memory itself, holding a
 * scene's images weakly and collecting garbage after the scene is left.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Shell;

public sealed class SceneResourcesTests : HarnessTest
{
    /// <summary>What holds the path's memory: its pixels, or a clip's length.</summary>
    static string Content(string path) => Resources.LoadAudioClip(path) is { } clip
        ? $"{clip.Channels} x {clip.FrameCount}"
        : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData((Resources.LoadTexture(path) ?? Resources.LoadSprite(path)!.Texture).Pixels));

    /// <summary>
    /// Runs three frames after the load, so the checks that follow see the scene after the switch
    /// has settled.
    /// </summary>
    void Open(string scene)
    {
        SceneManager.LoadScene(scene);
        App.Step(3);
    }

    [Theory]
    [InlineData("Game2", "knife/apple")]
    [InlineData("Game3", "stick/pillar")]
    [InlineData("Leaplet", "jump/stage/up_0")]
    [InlineData("MainMenu", "kit/game/knife")]
    [InlineData("MainMenu", "sound/music/hub")]
    [InlineData("Game4", "sound/music/snake")]
    [InlineData("Game2", "sound/knife/throw")]
    [InlineData("playing", "sound/puzzle/game_1")]
    [InlineData("playing", "kit/museum/0/card")]
    public void What_a_scene_made_for_itself_is_released_when_it_is_left_and_made_again_alike_when_it_comes_back(string scene, string path)
    {
        Start(new HeadlessOptions { FirstScene = scene }).Step(3);
        Assert.True(App.Art.KeepsForScene(path), $"{scene} keeps no {path}");
        var before = Content(path);

        Open(HeadlessApp.BlankScene);
        Assert.False(App.Art.KeepsForScene(path), $"{path} is kept after {scene} was left");

        Open(scene);
        Assert.True(App.Art.KeepsForScene(path), $"{scene} came back without {path}");
        // A picture is compared by the hash of its pixels, a clip only by its channels and frame
        // count.
        Assert.Equal(before, Content(path));
    }

    [Theory]
    [InlineData("Game2", "knife/apple")]
    [InlineData("MainMenu", "sound/music/hub")]
    [InlineData("playing", "kit/museum/0/card")]
    public void A_start_of_the_app_again_releases_what_the_scene_before_it_made_for_itself(string scene, string path)
    {
        Start(new HeadlessOptions { FirstScene = scene }).Step(3);
        Assert.True(App.Art.KeepsForScene(path), $"{scene} keeps no {path}");

        // The restart is only asked for here and needs the frames stepped next. The scene name is
        // checked before the path, so a restart that did not happen fails as such and not as a
        // kept resource.
        AppRestart.Ask(() => AppBoot.RestartIn(HeadlessApp.BlankScene, "en"));
        App.Step(3);
        Assert.Equal(HeadlessApp.BlankScene, SceneManager.ActiveScene.Name);
        Assert.False(App.Art.KeepsForScene(path), $"{path} is kept after the app started again");
    }

    /// <summary>Every picture of the active scene, held weakly.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    List<WeakReference> ScenePictures() =>
        [.. App.Components("Image").Cast<Image>().Where(i => i.GameObject.Scene != null).Select(i => new WeakReference(i))];

    public static TheoryData<string> Scenes => [.. HeadlessApp.SceneNames()];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Nothing_lasting_keeps_a_scene_left_in_memory(string scene)
    {
        Start(new HeadlessOptions { FirstScene = scene }).Step(30);
        // The images are gathered in a method that is not inlined, so no strong reference to one
        // lingers in this frame and keeps it alive through the collection below.
        var pictures = ScenePictures();
        Assert.NotEmpty(pictures);

        Open(HeadlessApp.BlankScene);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes objects that only became free once their finalizers had run.
        GC.Collect();
        var kept = pictures.Where(p => p.IsAlive).Select(p => ((Image)p.Target!).GameObject.Name).Distinct().ToList();
        Assert.True(kept.Count == 0, $"{scene} left {kept.Count} pictures in memory, such as {string.Join(", ", kept.Take(5))}");
    }
}
