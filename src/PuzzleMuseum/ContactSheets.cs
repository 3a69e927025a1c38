using PuzzleMuseum.Art;
using PuzzleMuseum.Desktop.Platform;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum;

/// <summary>Writes the art and sound for a person to judge, and the icon for the desktop, without opening the window.</summary>
public static class ContactSheets
{
    public const string KitSheetName = "interface_kit.png";

    public static int Write(LaunchOptions options)
    {
        try
        {
            if (options.ArtSheetDirectory is { } art)
            {
                // The labels are the pictures' titles, in the language asked for (Chinese without --lang).
                Game.Locale.TextTables.Install();
                if (options.Language is { } language) Engine.Localization.Use(language);
                foreach (var file in ArtSheets.WriteMuseumSheets(art, (m, k) => Museums.Get(m).Title(k)))
                    Console.WriteLine(file);
                var kit = Path.Combine(art, KitSheetName);
                KitSheet.Write(kit);
                Console.WriteLine(kit);
            }
            if (options.IconThemeDirectory is { } icons)
                foreach (var file in AppIcon.WriteTheme(icons, DesktopNotifier.IconName))
                    Console.WriteLine(file);
            if (options.SoundSheetDirectory is { } sound)
            {
                var files = SoundSheet.Write(sound);
                Console.WriteLine($"{files.Count} sounds in {sound}");
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PuzzleMuseum: cannot write the files: {e.Message}");
            return 1;
        }
    }
}
