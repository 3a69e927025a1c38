/*
 * Gives the loudness role for a clip's name, which decides how loud the clip ends up: Sfx.AtLevel
 * asks Of for the role and SoundLevels for that role's target, then levels the buffer. Of looks in
 * the exact-name table first, then tries rules on the start of the name, and for the puzzle's game
 * sounds uses the trailing number as an index into PuzzleGame. A name that fits none of these is
 * an error, not a default role. A renamed or added clip therefore needs a matching entry or rule
 * here.
 */
namespace PuzzleMuseum.Art.Clips;

/// <summary>The role of every clip of the bank, which sets its loudness.</summary>
internal static class ClipRoles
{
    // The puzzle's game sounds by number (see PuzzleClips for what each is).
    static readonly SoundRole[] PuzzleGame =
    {
        SoundRole.Tap,                                                          // 0 a tile slides
        SoundRole.Menu, SoundRole.Menu, SoundRole.Menu, SoundRole.Menu,         // 1-4 a picture opens
        SoundRole.Play,                                                         // 5 the missing tile shrinks
        SoundRole.Play, SoundRole.Play,                                         // 6, 7 a tile lands home
        SoundRole.Reward, SoundRole.Reward,                                     // 8, 9 the picture is whole
        SoundRole.Record, SoundRole.Record, SoundRole.Record,                   // 10-12 the solve fanfare
        SoundRole.Reward,                                                       // 13 a star
        SoundRole.Record,                                                       // 14 the museum-clear cheer
        SoundRole.Reward,                                                       // 15 a spare glint
        SoundRole.Record,                                                       // 16 the hall-clear banner
        SoundRole.Reward, SoundRole.Record,                                     // 17 a lock opens, 18 the museum's reveal
        SoundRole.Tap,                                                          // 19 a key count-up tick
        SoundRole.Reward,                                                       // 20 keys given
        SoundRole.Record,                                                       // 21 the hall-clear jingle
        SoundRole.Reward,                                                       // 22 a star prize
        SoundRole.Record,                                                       // 23 the museum-clear fanfare
    };

    /// <summary>
    /// Names with no rule by prefix must be listed here in full, as the "knife/" and "stick/" ones
    /// are. Matching is ordinal, so case counts.
    /// </summary>
    static readonly Dictionary<string, SoundRole> Named = new(StringComparer.Ordinal)
    {
        ["shared/button"] = SoundRole.Tap,
        ["shared/countdown"] = SoundRole.Play,
        ["jump/combo_0"] = SoundRole.Play,
        ["jump/charge_start"] = SoundRole.Play,
        ["jump/charge_loop"] = SoundRole.Play,
        ["jump/start"] = SoundRole.Menu,
        ["jump/title"] = SoundRole.Reward,
        ["jump/fail"] = SoundRole.Failure,
        ["knife/throw"] = SoundRole.Play,
        ["knife/hit"] = SoundRole.Failure,
        ["knife/wood"] = SoundRole.Play,
        ["knife/last_hit"] = SoundRole.Reward,
        ["knife/apple"] = SoundRole.Reward,
        ["knife/boss_start_0"] = SoundRole.Play,
        ["knife/boss_start_1"] = SoundRole.Play,
        ["knife/boss_end_0"] = SoundRole.Record,
        ["knife/boss_end_1"] = SoundRole.Record,
        ["knife/game_over"] = SoundRole.Failure,
        ["knife/gift"] = SoundRole.Reward,
        ["knife/shop_select"] = SoundRole.Menu,
        ["knife/shop_locked"] = SoundRole.Menu,
        ["knife/shop_confirm"] = SoundRole.Menu,
        ["knife/shop_unlock"] = SoundRole.Reward,
        ["knife/shop_random"] = SoundRole.Tap,
        ["stick/line_loop"] = SoundRole.Play,
        ["stick/collect"] = SoundRole.Reward,
        ["stick/fall"] = SoundRole.Failure,
        ["stick/mid_point"] = SoundRole.Reward,
        ["stick/footstep_left"] = SoundRole.Tap,
        ["stick/footstep_right"] = SoundRole.Tap,
        ["snake/sound_0"] = SoundRole.Play,
        ["snake/sound_1"] = SoundRole.Play,
        ["snake/sound_2"] = SoundRole.Reward,
        ["snake/sound_3"] = SoundRole.Reward,
        ["stack/drop"] = SoundRole.Play,
        ["stack/wrong_drop"] = SoundRole.Failure,
        ["stack/miss"] = SoundRole.Failure,
    };

    public static SoundRole Of(string name)
    {
        // The exact table has to come before the prefixes: "jump/combo_0" also starts with
        // "jump/combo_" and would otherwise be a Reward instead of Play.
        if (Named.TryGetValue(name, out var role)) return role;
        if (name.StartsWith("music/", StringComparison.Ordinal)) return SoundRole.Music;
        // Only system sound 0 is a Tap; what follows the prefix is not checked as a number, so
        // "puzzle/system_9" would also be a Menu sound.
        if (name.StartsWith("puzzle/system_", StringComparison.Ordinal)) return name == "puzzle/system_0" ? SoundRole.Tap : SoundRole.Menu;
        if (name.StartsWith("jump/combo_", StringComparison.Ordinal)) return SoundRole.Reward;
        // The cast to uint turns a negative number into a huge one, so one comparison guards both
        // ends of the table. "puzzle/game_13" gives index 13, a Reward; "puzzle/game_24" is past
        // the 24 entries and falls through to the exception.
        if (name.StartsWith("puzzle/game_", StringComparison.Ordinal) && int.TryParse(name["puzzle/game_".Length..], out int n) && (uint)n < PuzzleGame.Length)
            return PuzzleGame[n];
        // The clip lists hand out deferred functions, so a missing role shows up when the clip is
        // rendered, not when its name is listed.
        throw new ArgumentException($"no role for the sound {name}", nameof(name));
    }
}
