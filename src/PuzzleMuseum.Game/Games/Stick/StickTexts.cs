using static PuzzleMuseum.Game.Games.Stick.MyLanguageManager;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The stick game's text resources, one table per language code. Every script here is one the
/// window's fonts draw as written: Arabic, Thai and Hindi appear in their Latin spelling, as the
/// window has no shaping for Arabic and no Thai or Devanagari face.
/// </summary>
public static class StickTexts
{
    static readonly Dictionary<string, Dictionary<string, string>> Tables = new(StringComparer.Ordinal)
    {
        ["zh"] = Table("英雄", "得分", "最高分", "游戏结束", "购买"),
        ["en"] = Table("Hero", "Score", "Best", "Game Over", "Buy"),
        ["ko"] = Table("영웅", "점수", "최고", "게임 오버", "구매"),
        ["tr"] = Table("Kahraman", "Skor", "En İyi", "Oyun Bitti", "Satın Al"),
        ["ru"] = Table("Герой", "Счёт", "Рекорд", "Игра окончена", "Купить"),
        ["de"] = Table("Held", "Punkte", "Rekord", "Spiel vorbei", "Kaufen"),
        ["es"] = Table("Héroe", "Puntos", "Mejor", "Fin del juego", "Comprar"),
        ["ar"] = Table("Batal", "Natija", "Afdal", "Intahat al-luba", "Ishtari"),
        ["fr"] = Table("Héros", "Score", "Record", "Partie terminée", "Acheter"),
        ["pt"] = Table("Herói", "Pontos", "Recorde", "Fim de jogo", "Comprar"),
        ["th"] = Table("Wiraburut", "Khanaen", "Sung sut", "Jop kem", "Sue"),
        ["hi"] = Table("Nayak", "Ank", "Sarvashreshth", "Khel khatam", "Kharidein"),
    };

    /// <summary>The table of that code; null when there is none.</summary>
    public static IReadOnlyDictionary<string, string>? For(string code) =>
        Tables.TryGetValue(code, out var table) ? table : null;

    /// <summary>How each language is named on its button, in the app's Chinese.</summary>
    public static string ChineseName(DataManager.Language language) => language switch
    {
        DataManager.Language.zh => "中文",
        DataManager.Language.en => "英语",
        DataManager.Language.ko => "韩语",
        DataManager.Language.tr => "土耳其语",
        DataManager.Language.ru => "俄语",
        DataManager.Language.de => "德语",
        DataManager.Language.es => "西班牙语",
        DataManager.Language.ar => "阿拉伯语",
        DataManager.Language.fr => "法语",
        DataManager.Language.pt => "葡萄牙语",
        DataManager.Language.th => "泰语",
        _ => "印地语",
    };

    static Dictionary<string, string> Table(string hero, string score, string best, string gameOver, string buy) => new(StringComparer.Ordinal)
    {
        [HeroKey] = hero,
        [ScoreKey] = score,
        [BestKey] = best,
        [GameOverKey] = gameOver,
        [BuyKey] = buy,
    };
}
