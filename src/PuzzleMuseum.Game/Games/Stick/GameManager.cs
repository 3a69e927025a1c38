using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The run's state: lost or not, which pillar is the next target (and so which pillar's scoring
/// zones are live and which receives the cherry), the cherry in the gap and its payment at the next
/// safe landing.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>A picked cherry is worth this many apples once the hero lands safely.</summary>
    public const int CherryApples = 2;

    public float lastStandXPosition;
    public bool isGameOver;
    public bool stopMovement;
    public List<Transform> pillars = [];
    public GameObject? cherry;
    public bool isPilarOne;
    public Transform? pilar1StartCheryPos, pilar2StartCheryPos;
    public bool isCheeyCollected;
    public GameObject? pilarOneMidpoint, pilarOneOtherpointL, pilarOneOtherpointR;
    public GameObject? pilarTwoMidPoint, pilarTwoOtherpointL, pilarTwoOtherpointR;
    public bool isCherryGenerated;
    /// <summary>The pause of the run: the press waits while it is up.</summary>
    public PausePanel? pausePanel;

    /// <summary>A run under way: the in-game view is up and the hero has not fallen.</summary>
    public bool InPlay => !isGameOver && UIManager.instance?.panelInGame is { } view && view.GameObject.ActiveInHierarchy;

    public bool IsPaused => pausePanel is { IsPaused: true };

    protected override void OnEnable() => DelegateManager.onMoveDone += MoveDone;

    protected override void OnDisable() => DelegateManager.onMoveDone -= MoveDone;

    protected override void Update()
    {
        // During a run the back key is the pause's; over the home it closes the hero or language panel first.
        if (Input.BackPressed && !InPlay && !IsPaused && UIManager.instance?.ClosePanelOverHome() != true) SceneManager.LoadScene(HubScene.Name);
    }

    public void MoveDone()
    {
        if (isPilarOne)
        {
            isPilarOne = false;
            ClearCherries(pillars[0]);
            SetZones(pilarOneMidpoint, pilarOneOtherpointL, pilarOneOtherpointR, false);
            SetZones(pilarTwoMidPoint, pilarTwoOtherpointL, pilarTwoOtherpointR, true);
        }
        else
        {
            isPilarOne = true;
            ClearCherries(pillars[1]);
            SetZones(pilarOneMidpoint, pilarOneOtherpointL, pilarOneOtherpointR, true);
            SetZones(pilarTwoMidPoint, pilarTwoOtherpointL, pilarTwoOtherpointR, false);
        }
        if (!isCheeyCollected) return;
        isCheeyCollected = false;
        Wallet.Apples.Add(CherryApples);
        InGameView.instance?.ShowApples();
    }

    /// <summary>The next target: pillar one when <see cref="isPilarOne"/>, else pillar two. Its place is <see cref="lastStandXPosition"/> once it has glided in.</summary>
    public Transform TargetPillar => pillars[isPilarOne ? 0 : 1];

    /// <summary>Hangs a cherry in the gap before the next target pillar; <paramref name="value"/> is the step to it.</summary>
    public void GenrateCherry(float value)
    {
        bool tutorial = UIManager.IsTutorial;
        if (tutorial && Rng.Range(0, 4) >= 2)
        {
            isCherryGenerated = false;
            return;
        }
        isCherryGenerated = true;
        float anchorX = (isPilarOne ? pilar2StartCheryPos! : pilar1StartCheryPos!).LocalPosition.X;
        float inset = value > 6 ? Rng.Range(0.4f, 0.6f) : Rng.Range(0.2f, 0.4f);
        var copy = Instantiate(cherry!, Vector3.Zero, Quaternion.Identity);
        copy.Transform.SetParent(isPilarOne ? pillars[0] : pillars[1]);
        var anchor = pilar1StartCheryPos!.LocalPosition;
        copy.Transform.LocalPosition = new Vector3(tutorial ? anchorX - 0.7f : anchorX - inset, anchor.Y - 0.1f, anchor.Z);
        copy.SetActive(true);
    }

    /// <summary>
    /// The tutorial's sticks are drawn for its step of 12: before its first stick the target pillar
    /// moves to that step, so the demonstration lands like every later one.
    /// </summary>
    public void UseTutorialStep()
    {
        var target = TargetPillar;
        var current = pillars[isPilarOne ? 1 : 0];
        lastStandXPosition = current.LocalPosition.X + StickTuning.TutorialStep;
        var p = target.LocalPosition;
        target.LocalPosition = new Vector3(lastStandXPosition, p.Y, p.Z);
    }

    static void ClearCherries(Transform pillar)
    {
        for (int i = pillar.ChildCount - 1; i >= 0; i--)
        {
            var child = pillar.GetChild(i);
            if (!child.GameObject.CompareTag(StickScene.CherryTag)) continue;
            child.SetParent(null);
            Destroy(child.GameObject);
        }
    }

    static void SetZones(GameObject? mid, GameObject? left, GameObject? right, bool active)
    {
        mid?.SetActive(active);
        left?.SetActive(active);
        right?.SetActive(active);
    }
}
