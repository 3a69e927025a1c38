/*
 * Holds a fixed table of art directions and draws nothing itself. Each entry is an ArtPlan that
 * ArtPainter.Paint can turn into a picture: the motif goes to ArtMotifs for the underpainting, and
 * the brushwork picks the stroke routine and the strength of the vignette. The table is built once
 * when the class is first used, and its order carries meaning, so data flows one way from here to
 * the painter.
 */
namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// What each painting of the art museum shows, in picture order: a motif and a brushwork chosen
/// to evoke the years in its subtitle.
/// </summary>
public static class ArtPlans
{
    /// <summary>
    /// A picture is tied to its entry by position alone, so inserting or moving a line shifts what
    /// the later pictures show; append or edit in place instead. Hue is 0 when left out, and it
    /// tells apart entries that share motif and brushwork, such as the two Regatta plans in Dabs
    /// with 0 and 25. Years is free text: one year, a span joined by "~", or blank.
    /// </summary>
    public static readonly ArtPlan[] All =
    [
        new("Sunday crowd by a river island, in dots", "1886", Motif.River, Brushwork.Dots),
        new("sailing boats at a bathing place", "1869", Motif.Regatta, Brushwork.Dabs),
        new("late water lilies, broad strokes", "1916~1919", Motif.LilyPond, Brushwork.Broad, 30),
        new("poppy field with a parasol", "1875", Motif.PoppyField, Brushwork.Dabs),
        new("ladies in a summer garden", "1866", Motif.Garden, Brushwork.Dabs),
        new("harbour at sunrise", "1874", Motif.Harbour, Brushwork.Dabs),
        new("still life of fruit and a bottle", "1866", Motif.StillLife, Brushwork.Dabs),
        new("seaside cliffs with an arch", "1867", Motif.Cliffs, Brushwork.Dabs),
        new("regatta in the wind", "1883", Motif.Regatta, Brushwork.Dabs, 25),
        new("haystacks at the end of summer", "1883", Motif.Haystacks, Brushwork.Dabs),
        new("melancholy figure in blue", "1901", Motif.BlueFigure, Brushwork.Broad),
        new("blue dancers of the blue years", "1903", Motif.Dancers, Brushwork.Broad, -120),
        new("sky screaming in red bands", "1893", Motif.ScreamingSky, Brushwork.Bands),
        new("dark peasant still life", "1885", Motif.StillLife, Brushwork.Glaze, 30),
        new("golden embracing couple", "1907~1908", Motif.GildedCouple, Brushwork.Mosaic),
        new("lit face on a dark ground", "1666", Motif.DarkPortrait, Brushwork.Glaze),
        new("renaissance lady on a dark ground", "1489~1490", Motif.DarkPortrait, Brushwork.Glaze, 160),
        new("renaissance portrait before a hazy landscape", "1503~1506", Motif.Portrait, Brushwork.Glaze),
        new("lily pond under a green bridge", "1895~1900", Motif.LilyPond, Brushwork.Dabs),
        new("starry night over a village", "1889", Motif.StarryVillage, Brushwork.Swirl),
        new("café terrace at night", "1888", Motif.NightCafe, Brushwork.Swirl),
        new("regatta in dots", "1886", Motif.Regatta, Brushwork.Dots, -15),
        new("wheat field with a cypress", "1890", Motif.WheatField, Brushwork.Swirl),
        new("dancers on a stage, in dots", "1887~1888", Motif.Dancers, Brushwork.Dots),
        new("irises in the garden", "1889", Motif.Irises, Brushwork.Swirl),
        new("sunflowers in a vase", "1889", Motif.SunflowerVase, Brushwork.Swirl),
        new("river bank in dots", "1886~1887", Motif.River, Brushwork.Dots, 20),
        new("pink garden walk", "", Motif.Garden, Brushwork.Dabs, 300),
        new("wheat field under swirling clouds", "1889", Motif.WheatField, Brushwork.Swirl),
        new("still life, broad strokes", " ", Motif.StillLife, Brushwork.Broad, 160),
        new("rainy city street with umbrellas", "1887", Motif.RainyStreet, Brushwork.Dabs),
        new("olive orchard in swirls", "1889", Motif.Orchard, Brushwork.Swirl, 60),
    ];
}
