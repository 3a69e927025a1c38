using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The two volume sliders of a pop-up (the settings and the pause): set from the stored volumes
/// whenever the pop-up shows, and driving the music and effect players when moved.
/// </summary>
public sealed class PopSetting : Behaviour
{
    public Slider? BGMSound_Obj;
    public Slider? EffectSound_Obj;

    protected override void Awake()
    {
        BGMSound_Obj?.OnValueChanged.AddListener(v => BGMSound.instance?.SoundPower(v));
        EffectSound_Obj?.OnValueChanged.AddListener(v => EffectSound.instance?.SoundPower(v));
    }

    protected override void OnEnable() => ShowStored();

    protected override void Start() => ShowStored();

    void ShowStored()
    {
        // Showing the stored value is not the player's move: it stores nothing.
        BGMSound_Obj?.SetValueWithoutNotify(Entity.IsBGMSave);
        EffectSound_Obj?.SetValueWithoutNotify(Entity.IsSoundSave);
    }
}
