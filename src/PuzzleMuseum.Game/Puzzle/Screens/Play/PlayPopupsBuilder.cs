/*
 * Creates the pop-ups once under the play screen's root and leaves the play screen holding them:
 * Build stores each in a field of Playing, and their buttons call Playing's methods, so what opens
 * or closes them is decided there. The askings share one method that differs by texts, handlers
 * and the button Enter starts on. Askings and the pause give their keys a choice through
 * PopKeyChoice, while the picture hint and the tutorial add their one button to DefaultButtons
 * instead. The tutorial alone is a plain object rather than a UiPopIn.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>The play screen's pop-ups around the board: the picture hint, the three askings, the pause and the tutorial.</summary>
public static class PlayPopupsBuilder
{
    public const string PopHintPictureName = "PopHintPicture", PopHintPictureAskingName = "PopHintPictureAsking";
    public const string PopHintNumberAskingName = "PopHintNumberAsking", PopGameEndName = "PopGameEnd";
    public const string PopPauseName = "PopPause", PopTutorialName = "PopTutorial", PopBestMoveAskingName = "PopBestMoveAsking";
    public const string YesName = "BtnYes", NoName = "BtnNo", CloseName = "BtnClose";

    /// <summary>
    /// The buttons are measured up from the lower edge, half this height below the centre, while
    /// the question sits at a fixed offset: a lower card brings the two together.
    /// </summary>
    static readonly Vector2 AskingSize = new(560, 420);
    static readonly Vector2 AskingButtonSize = new(210, 96);
    static readonly Vector2 PauseSize = new(580, 680);
    static readonly Vector2 HintPictureSize = new(600, 700);
    /// <summary>
    /// Centred at y = -20, the picture's top is at 240 and the title's bottom at 270, so the
    /// frame's upper border has 30 units to fit in.
    /// </summary>
    const float HintPictureSide = 520f;
    static readonly Vector2 TutorialCardSize = new(600, 560);

    public static void Build(Playing playing, RectTransform root, UiTheme theme)
    {
        playing.PopHintPicture = HintPicture(playing, root, theme);
        // Enter keeps playing here: leaving throws the picture's moves away.
        (playing.PopGameEnd, var leave) = Asking(PopGameEndName, root, "play.asking.leave", "play.asking.leave.yes", "play.asking.leave.no", theme, playing.OnClick_Back_Yes, playing.OnClick_Back_No, playing,
            enterSaysYes: false);
        (playing.PopHintPictureAsking, var picture) = Asking(PopHintPictureAskingName, root, "play.asking.picture", "play.asking.yes", "play.asking.no", theme,
            playing.HintPictureAsking_Yes, playing.HintPictureAsking_No, playing);
        (playing.PopHintNumberAsking, var number) = Asking(PopHintNumberAskingName, root, "play.asking.numbers", "play.asking.yes", "play.asking.no", theme,
            playing.HintNumberAsking_Yes, playing.HintNumberAsking_No, playing);
        (playing.PopBestMoveAsking, _) = Asking(PopBestMoveAskingName, root, "play.asking.best", "play.asking.yes", "play.asking.no", theme,
            playing.BestMoveAsking_Yes, playing.BestMoveAsking_No, playing);
        var (pause, pauseTitle) = Pause(playing, root, theme);
        playing.PopPause = pause;
        var tutorialText = Tutorial(playing, root, theme);
        // Gathers the texts that the methods above return, in the order pause title, tutorial,
        // leave, picture, numbers. Keep that order when adding one, since code that reads the
        // array by index would otherwise get the wrong text.
        playing.LanguageText = [pauseTitle, tutorialText, leave, picture, number];
    }

    static UiPopIn HintPicture(Playing playing, RectTransform root, UiTheme theme)
    {
        var pop = UiPopIn.Build(PopHintPictureName, root, HintPictureSize, theme);
        var inbox = pop.inbox!;
        UiLabel.Build("Title", inbox, Localization.Get("play.picture.title"), new Vector2(400, 60), new Vector2(0, HintPictureSize.Y / 2 - 50), theme.Title);
        var holder = UiLayout.Rect("Frame", inbox, UiPictureFrame.OuterSize(new Vector2(HintPictureSide)), new Vector2(0, -20));
        UiPictureFrame.Build(holder, new Vector2(HintPictureSide), theme);
        // Built after the frame and on the same centre, so it lies over the frame's middle. It
        // starts without a sprite, and its name comes from Playing so that both sides agree on it.
        UiPicture.Build(Playing.HintImageName, inbox, new Vector2(HintPictureSide), new Vector2(0, -20), null, Color.White);
        var close = CloseButton(inbox, HintPictureSize, theme, playing.OnClick_CloseHintPicture);
        playing.DefaultButtons.Add(close);
        // Tapping the shade closes it too, as a player expects of a picture shown large.
        UiButton.Wire(pop.background!.RectTransform!, UiTheme.Default, playing.OnClick_CloseHintPicture).Transition = Transition.None;
        return pop;
    }

    /// <summary>A question with a yes and a no, each given by its text's key; the keys' choice starts on yes unless told otherwise.</summary>
    static (UiPopIn, Text) Asking(string name, RectTransform root, string question, string yes, string no, UiTheme theme,
        Action onYes, Action onNo, Playing playing, bool enterSaysYes = true)
    {
        var pop = UiPopIn.Build(name, root, AskingSize, theme, PopInKind.Asking);
        var inbox = pop.inbox!;
        var text = UiLabel.Build("Text", inbox, Localization.Get(question), new Vector2(AskingSize.X - 60, 200), new Vector2(0, 60), theme.Title with { Size = 38 });
        text.LineSpacing = 1.25f;
        // Comes to -130, so the buttons span -178 to -82 and stay clear of the question, whose box
        // ends at -40. At 210 wide and 125 either side of the centre, they leave 40 units between
        // them.
        float y = -AskingSize.Y / 2 + 80;
        var noButton = UiButton.Build(NoName, inbox, Localization.Get(no), AskingButtonSize, new Vector2(-125, y), theme, onNo, ButtonKind.Secondary);
        var yesButton = UiButton.Build(YesName, inbox, Localization.Get(yes), AskingButtonSize, new Vector2(125, y), theme, onYes);
        // The choice only sets where the keys start; both buttons keep their own handlers. An
        // asking whose yes loses something should pass false, as leaving does.
        PopKeyChoice.Add(pop, enterSaysYes ? yesButton : noButton, theme);
        return (pop, text);
    }

    static (UiPopIn, Text) Pause(Playing playing, RectTransform root, UiTheme theme)
    {
        var pop = UiPopIn.Build(PopPauseName, root, PauseSize, theme);
        var inbox = pop.inbox!;
        var title = UiLabel.Build("Title", inbox, Localization.Get("play.pause.title"), new Vector2(400, 70), new Vector2(0, PauseSize.Y / 2 - 64), theme.Title with { Size = 48 });
        VolumeSliderBuilder.Build(inbox, new Vector2(0, 80), theme);
        var resume = UiButton.Build("BtnResume", inbox, Localization.Get("play.pause.resume"), new Vector2(340, 100), new Vector2(0, -PauseSize.Y / 2 + 200), theme, playing.OnClick_ClosePopPause);
        UiButton.Build("BtnLeave", inbox, Localization.Get("play.pause.leave"), new Vector2(340, 90), new Vector2(0, -PauseSize.Y / 2 + 84), theme, () =>
        {
            // The pause is told to close before the back handler runs, so whatever that handler
            // opens does not start with the pause still in place.
            playing.OnClick_ClosePopPause();
            playing.OnClickBack();
        }, ButtonKind.Secondary);
        CloseButton(inbox, PauseSize, theme, playing.OnClick_ClosePopPause);
        PopKeyChoice.Add(pop, resume, theme);
        return (pop, title);
    }

    static Text Tutorial(Playing playing, RectTransform root, UiTheme theme)
    {
        var pop = UiLayout.Fill(PopTutorialName, root);
        pop.GameObject.AddComponent<CanvasGroup>();
        // The shade fills the screen and catches taps, so none reaches the board behind the card.
        UiPicture.On(UiLayout.Fill("BG", pop), null, theme.ShadeColor, catchesTaps: true);
        var card = UiPanel.Build(Playing.TutorialImageName, pop, TutorialCardSize, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        var text = TutorialCard(card, theme);
        // The Korean card of the pair the screen chooses from reads the same texts, in the language shown.
        var korean = UiPanel.Build(Playing.TutorialKoreanImageName, pop, TutorialCardSize, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        TutorialCard(korean, theme);
        // Both cards share one place, so only one may be active at a time; the first is the one
        // left on here.
        korean.GameObject.SetActive(false);

        // Belongs to the pop-up rather than to a card, so one button serves whichever card shows.
        // It is built after both to draw over them, and its height is taken from the card's size:
        // y = -190, inside the lower edge at -280.
        var ok = UiButton.Build("BtnOk", pop, Localization.Get("play.tutorial.ok"), new Vector2(300, 100), new Vector2(0, -TutorialCardSize.Y / 2 + 90), theme, playing.OnClick_CloseTutorial);
        playing.DefaultButtons.Add(ok);
        pop.GameObject.SetActive(false);
        playing.PopTutorial = pop.GameObject;
        return text;
    }

    static Text TutorialCard(RectTransform card, UiTheme theme)
    {
        UiLabel.Build("Title", card, Localization.Get("play.tutorial.title"), new Vector2(400, 70), new Vector2(0, TutorialCardSize.Y / 2 - 64), theme.Title with { Size = 48 });
        // The box spans y = -90 to 170, between the title's bottom at 181 and the shared button's
        // top at -140; a longer text has to fit in that.
        var text = UiLabel.Build("Text", card, Localization.Get("play.tutorial.text"), new Vector2(520, 260), new Vector2(0, 40), theme.Body with { Size = 34 });
        text.LineSpacing = 1.3f;
        return text;
    }

    /// <summary>
    /// Centres the button 22 units in from the upper right corner on both axes. With a side of 76
    /// it reaches 38 from its centre, so it overhangs the card by 16: on the 580 x 680 pause it
    /// sits at (268, 318).
    /// </summary>
    static Button CloseButton(RectTransform inbox, Vector2 size, UiTheme theme, Action onClick) =>
        UiButton.Icon(CloseName, inbox, "kit/icon/close", 76, new Vector2(size.X / 2 - 22, size.Y / 2 - 22), theme, onClick);
}
