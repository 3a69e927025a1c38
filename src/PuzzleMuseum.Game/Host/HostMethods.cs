namespace PuzzleMuseum.Game.Host;

/// <summary>The methods of the host activity, by the names it answers to.</summary>
public static class HostMethods
{
    public const string ShowInterAd = "show_Inter_Ad";
    /// <summary>Argument: the order number, in decimal.</summary>
    public const string ShowInterVideoAd = "show_Inter_Video_Ad";
    /// <summary>Argument: the order number, in decimal.</summary>
    public const string ShowCmDialog = "show_Cm_Dialog";
    /// <summary>Argument: the text to show.</summary>
    public const string ShowToast = "showToast";
    public const string GetShowVideoButton = "get_Show_Video_Button";
    public const string GetShowCmButton = "get_Show_Cm_Button";
    public const string GetUIType = "get_UI_Type";
    public const string GetNoTestBL = "get_NoTest_BL";
    public const string GetShowAdLevel = "get_Show_Ad_Level";
    public const string InMapsScreen = "in_Maps_Screen";
    public const string InGameScreen = "in_Game_Screen";
    public const string CheckSendFlagAgain = "checkSendFlag_Again";
    public const string MoreGame = "Tavi_MoreGame";
    /// <summary>Argument: an integer, in decimal.</summary>
    public const string ShowPhoneVibrator = "show_Phone_Vibrator";
    /// <summary>Argument: <see cref="ExitAlreadyAsked"/> when the app has asked the player itself, else none.</summary>
    public const string GameExit = "gameExit";
    /// <summary>The app's own question was answered "leave": the host quits without asking again.</summary>
    public const string ExitAlreadyAsked = "asked";
}

/// <summary>The messages the host answers with, each carrying one text payload.</summary>
public static class HostCallbacks
{
    /// <summary>"true" (any case) when the video earned its reward, else "false".</summary>
    public const string Video = "GetVideoCallback";
    /// <summary>"true" (any case) when the rating was made, else "false".</summary>
    public const string Comment = "GetCmCallback";
    public const string VideoFlag = "GetValueOfVideoCallback";
    public const string CommentFlag = "GetValueOfCommentCallback";
    public const string UIType = "GetUIType";
    public const string NoTestBL = "GetPercentCallback";
    public const string ShowAdsLevel = "GetShowAdsLevel";

    public const string True = "true";
    public const string False = "false";

    /// <summary>The flag answer that belongs to a flag request; null for any other method.</summary>
    public static string? ForFlagRequest(string method) => method switch
    {
        HostMethods.GetShowVideoButton => VideoFlag,
        HostMethods.GetShowCmButton => CommentFlag,
        HostMethods.GetUIType => UIType,
        HostMethods.GetNoTestBL => NoTestBL,
        HostMethods.GetShowAdLevel => ShowAdsLevel,
        _ => null,
    };
}
