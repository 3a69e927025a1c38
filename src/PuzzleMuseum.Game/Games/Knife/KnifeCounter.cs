using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The column of knife icons: one per knife of the stage, darkened as they are thrown, from the bottom up.</summary>
public sealed class KnifeCounter : Behaviour
{
    public static KnifeCounter? intance => Singleton<KnifeCounter>.Instance;

    public GameObject? knifeIcon;
    public Color activeColor = Color.White;
    public Color deactiveColor = new(0, 0, 0, 0.5f);
    /// <summary>Canvas units from one icon to the next, upwards.</summary>
    public float iconSpacing = 44f;
    /// <summary>A long column closes up so it never reaches past this height.</summary>
    public float maxHeight = 520f;
    public List<Image> iconList = new();

    protected override void Awake() => Singleton<KnifeCounter>.Claim(this, surviveLoads: false);

    public void setUpCounter(int totalKnife)
    {
        foreach (var icon in iconList) if (icon != null) Destroy(icon.GameObject);
        iconList.Clear();
        if (knifeIcon == null) return;
        float step = totalKnife > 1 ? Math.Min(iconSpacing, maxHeight / (totalKnife - 1)) : iconSpacing;
        for (int i = 0; i < totalKnife; i++)
        {
            var icon = Instantiate(knifeIcon, Transform);
            icon.Name = "KnifeIcon" + i;
            icon.RectTransform!.AnchoredPosition = new Vector2(0, i * step);
            icon.SetActive(true);
            var image = icon.GetComponent<Image>()!;
            image.Color = activeColor;
            iconList.Add(image);
        }
    }

    public void setHitedKnife(int val)
    {
        for (int i = 0; i < iconList.Count; i++)
            iconList[i].Color = i < val ? deactiveColor : activeColor;
    }
}
