using PuzzleMuseum.Engine;

namespace PuzzleMuseum;

/// <summary>"--scene list" and the check of a scene name before the window opens.</summary>
public static class SceneList
{
    public const string ListWord = "list";
    const int Listed = 0, Unknown = 2;

    /// <summary>
    /// Prints the scenes for "list" (exit 0) or for an unknown name (exit 2, the list on standard
    /// error); null when the name is a scene and the game may start.
    /// </summary>
    public static int? Check(string scene, Action registerScenes)
    {
        registerScenes();
        try
        {
            if (scene == ListWord)
            {
                Console.WriteLine(Format());
                return Listed;
            }
            if (SceneManager.IsRegistered(scene)) return null;
            Console.Error.WriteLine($"PuzzleMuseum: no scene named '{scene}'. The scenes are:");
            Console.Error.WriteLine(Format());
            Console.Error.WriteLine(CommandLine.Usage);
            return Unknown;
        }
        finally
        {
            // The boot registers them again on a clean engine.
            Runtime.Reset();
        }
    }

    /// <summary>Every scene the program opens, in name order.</summary>
    public static List<string> Names(Action registerScenes)
    {
        registerScenes();
        try
        {
            return [.. SceneManager.RegisteredNames.Order(StringComparer.Ordinal)];
        }
        finally
        {
            Runtime.Reset();
        }
    }

    /// <summary>One line a scene, in name order: the name, then what it shows.</summary>
    public static string Format()
    {
        var names = SceneManager.RegisteredNames.Order(StringComparer.Ordinal).ToList();
        int width = names.Max(n => n.Length) + 2;
        return string.Join(Environment.NewLine, names.Select(n => "  " + n.PadRight(width) + SceneManager.Description(n)));
    }
}
