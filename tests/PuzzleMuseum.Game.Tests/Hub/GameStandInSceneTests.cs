using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;

namespace PuzzleMuseum.Game.Tests.Hub;

public class GameStandInSceneTests : HubTest
{
    /// <summary>
    /// A copy of a hub game with only the scene name changed, so the title is genuine while the
    /// registration uses a name of its own.
    /// </summary>
    static readonly HubGame Coming = HubGames.All[3] with { Scene = "Game9" };

    [Fact]
    public void A_stand_in_names_its_game_and_leads_back_by_its_button_and_by_the_back_key()
    {
        Open();
        GameStandInScene.Register(Coming);

        SceneManager.LoadScene(Coming.Scene);
        App.Step(2);
        Assert.Equal(Coming.Title, App.Text(HubScene.CanvasName + "/" + GameStandInScene.CardName + "/Title"));
        Assert.NotNull(GameObject.Find(HubScene.MainCameraName)!.GetComponent<Service>());
        App.Tap(GameStandInScene.BackButtonPath);
        App.Step();
        Assert.Equal(HubScene.Name, App.SceneName);

        SceneManager.LoadScene(Coming.Scene);
        App.Step(2);
        App.Key(Input.BackKey);
        App.Step();
        Assert.Equal(HubScene.Name, App.SceneName);
    }

    [Fact]
    public void A_games_own_scene_is_never_replaced_by_a_stand_in()
    {
        Open();
        bool built = false;
        SceneManager.Register("Game5", () => built = true, "the real one");

        // Runs after the Register above; the builder and description must both survive it.
        GameStandInScene.RegisterMissing();
        SceneManager.LoadScene("Game5");
        App.Step();

        Assert.True(built);
        Assert.Equal("the real one", SceneManager.Description("Game5"));
    }
}
