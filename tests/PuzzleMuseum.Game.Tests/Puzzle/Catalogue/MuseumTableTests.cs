using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Tests.Puzzle.Catalogue;

public class MuseumTableTests
{
    [Theory]
    [InlineData(0, 7, "0 2 4 6", "1 0 2 3", 3, 8)]
    [InlineData(1, 37, "0 4 9 14 20 25 29 34", "1 0 2 2 0 3 0 12", 4, 16)]
    [InlineData(2, 39, "0 4 9 14 20 25 29 35", "1 0 2 2 0 3 0 15", 5, 21)]
    [InlineData(3, 43, "0 4 9 13 19 24 28 33 36 40", "0 2 0 3 0 3 0 4 0 15", 5, 27)]
    [InlineData(4, 32, "0 4 7 12 18 23 27", "1 0 2 0 3 0 15", 5, 25)]
    [InlineData(5, 38, "0 5 9 14 20 24 29 35", "1 0 0 3 6 0 0 20", 7, 40)]
    [InlineData(6, 35, "0 5 9 14 20 25 30", "2 0 3 0 8 0 20", 7, 42)]
    [InlineData(7, 34, "0 5 9 14 20 25 29", "0 3 0 4 0 5 20", 7, 50)]
    public void Halls_cover_the_pictures_in_order(int index, int pictures, string hallStarts, string hallKeys, int lastGrid, int lastShuffle)
    {
        var museum = Museums.Get(index);

        Assert.Equal(index, museum.Index);
        Assert.Equal(pictures, museum.Count);
        Assert.Equal(hallStarts, string.Join(' ', museum.Halls.Select(h => h.FirstPicture)));
        Assert.Equal(hallKeys, string.Join(' ', museum.Halls.Select(h => h.Keys)));
        Assert.Equal(pictures, museum.Halls.Sum(h => h.Count));
        Assert.Equal(Enumerable.Range(0, museum.Halls.Count), museum.Halls.Select(h => h.Index));
        for (int h = 1; h < museum.Halls.Count; h++)
            Assert.Equal(museum.Halls[h - 1].LastPicture + 1, museum.Halls[h].FirstPicture);
        for (int k = 0; k < pictures; k++)
        {
            Assert.InRange(museum.GridSize(k), 2, 7);
            Assert.True(museum.ShuffleLength(k) > 0);
            Assert.True(museum.HallOf(k).Contains(k));
        }
        Assert.Equal(lastGrid, museum.GridSize(pictures - 1));
        Assert.Equal(lastShuffle, museum.ShuffleLength(pictures - 1));
    }

    [Fact]
    public void Museums_are_named_priced_and_opened_as_the_game_ships_them()
    {
        Assert.Equal(8, Museums.All.Count);
        Assert.Equal(265, Museums.TotalPictures);
        Assert.Equal(["简单风格馆", "汪汪汪", "花儿别样红", "喵喵喵", "艺术博物馆", "绝世美味馆", "一蹦一跳真可爱", "极限挑战博物馆"],
            Museums.All.Select(m => m.Name));
        Assert.Equal([0, 20, 20, 20, 20, 20, 20, 20], Museums.All.Select(m => m.Price));
        Assert.Equal([true, true, true, false, false, true, false, false], Museums.All.Select(m => m.OpenAtFirstStart));
    }

    [Fact]
    public void Picture_5_of_the_dogs_is_a_3_by_3_grid_shuffled_8_times()
    {
        var dogs = Museums.Get(1);

        Assert.Equal("picture/dogs_museum/dogs_museum_6", dogs.TexturePath(5));
        Assert.Equal(3, dogs.GridSize(5));
        Assert.Equal(8, dogs.ShuffleLength(5));
        Assert.Equal("难过的小狗", dogs.Title(5));
        Assert.Equal(1, dogs.HallOf(5).Index);
    }

    [Theory]
    [InlineData(0, 0, "picture/tutorial_museum/tutorial_museum_1", "picture/tutorial_museum/tutorial_museum_bg")]
    [InlineData(2, 9, "picture/flower_museum/flower_museum_10", "picture/flower_museum/flower_museum_bg")]
    [InlineData(3, 42, "picture/cats_museum/cats_museum_43", "picture/cats_museum/cats_museum_bg")]
    [InlineData(4, 31, "picture/art_museum/art_museum_32", "picture/art_museum/art_museum_bg")]
    [InlineData(5, 0, "picture/food_museum/food_museum_1", "picture/food_museum/food_museum_bg")]
    [InlineData(6, 34, "picture/rabbit_museum/rabbit_museum_35", "picture/rabbit_museum/rabbit_museum_bg")]
    [InlineData(7, 33, "picture/poly_museum/poly_museum_34", "picture/poly_museum/poly_museum_bg")]
    public void Resource_paths_number_pictures_from_1_without_leading_zeros(int museum, int picture, string texture, string background)
    {
        Assert.Equal(texture, Museums.Get(museum).TexturePath(picture));
        Assert.Equal(background, Museums.Get(museum).BackgroundPath);
    }

    [Theory]
    [InlineData(2, 0, "樱花树 ")]
    [InlineData(2, 17, "樱花群 ")]
    [InlineData(3, 37, "一二三，笑!")]
    [InlineData(4, 5, "6 ")]
    [InlineData(5, 22, " 55 ")]
    [InlineData(6, 28, " 99 ")]
    [InlineData(7, 6, " 112")]
    [InlineData(7, 33, "139")]
    public void Titles_keep_their_spacing(int museum, int picture, string title) =>
        Assert.Equal(title, Museums.Get(museum).Title(picture));

    [Theory]
    [InlineData(0, 0, " ")]
    [InlineData(0, 1, "")]
    [InlineData(1, 36, "")]
    [InlineData(4, 0, " 1886 /")]
    [InlineData(4, 16, "1489~1490 /")]
    [InlineData(4, 27, "")]
    [InlineData(4, 29, " ")]
    [InlineData(4, 31, "1889 /")]
    public void Subtitles_are_empty_but_for_the_first_picture_and_the_art_museum(int museum, int picture, string subtitle) =>
        Assert.Equal(subtitle, Museums.Get(museum).Subtitle(picture));

    [Fact]
    public void Indices_outside_the_tables_are_refused_with_the_valid_range()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Museums.Get(1).GridSize(37));
        Assert.Contains("0 to 36", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => Museums.Get(0).TexturePath(-1));
        Assert.Contains("0 to 7", Assert.Throws<ArgumentOutOfRangeException>(() => Museums.Get(8)).Message);
    }
}
