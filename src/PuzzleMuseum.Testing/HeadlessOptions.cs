namespace PuzzleMuseum.Testing;

/// <summary>How a headless run of the app is set up.</summary>
public sealed class HeadlessOptions
{
    /// <summary>null: a fresh temporary folder, removed on Dispose.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>"ko" for a Korean system.</summary>
    public string SystemLanguage { get; init; } = "zh";

    /// <summary>The language shown whatever the player chose, as the command line's --lang; null: the choice, then the system's.</summary>
    public string? Language { get; init; }

    public bool NetworkReachable { get; init; } = true;

    /// <summary>Seeds the app's random source.</summary>
    public int? Seed { get; init; }

    /// <summary>null: the app's first scene (the start screen).</summary>
    public string? FirstScene { get; init; }

    /// <summary>What the host answers to get_Show_Video_Button.</summary>
    public int VideoFlag { get; init; } = 0;

    /// <summary>What the host answers to get_Show_Cm_Button.</summary>
    public int CommentFlag { get; init; } = 0;

    /// <summary>What the host answers to get_UI_Type.</summary>
    public int UiType { get; init; } = 1;

    /// <summary>The window's size in pixels that the app sees; a phone's portrait by default.</summary>
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;

    /// <summary>When set, an exception thrown by a component fails the step that ran it.</summary>
    public bool FailOnComponentError { get; init; } = true;
}
