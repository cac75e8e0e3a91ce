/*
 * Gives each kind of match event its text, icon and colour for the note strip. Minute and side are
 * handled by SidedMatchEvent, while the classes here choose a text key, a sprite name and, where
 * white will not do, a colour. Texts are looked up when GetStringInfo is called, not when the
 * event is created. EventNoteReporter reads the finished values through the MatchEvent members.
 */
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.MatchDay.Stadium;

public sealed class GoalEvent(string scorer, int min, TeamSide side) : SidedMatchEvent(min, side)
{
    /// <summary>
    /// Fill falls back to the key itself when no text is found, so the note would then read
    /// "Match_event_1".
    /// </summary>
    public override string GetStringInfo() => Fill("Match_event_1", scorer);

    public override string GetSpriteName() => "ReportGoal";

    public override Color GetSpriteColor() => new(1, 0, 0, 1);
}

public sealed class YellowCardEvent(string player, int min, TeamSide side) : SidedMatchEvent(min, side)
{
    public override string GetStringInfo() => Fill("Match_event_2", player);

    public override string GetSpriteName() => "Yellow&RedCards";

    /// <summary>
    /// Colour parts run from 0 to 1, so 235 becomes about 0.92 and 4 about 0.016; the f suffix
    /// keeps the division from being whole-number, which would give 0.
    /// </summary>
    public override Color GetSpriteColor() => new(1, 235 / 255f, 4 / 255f, 1);
}

public sealed class RedCardEvent(string player, int min, TeamSide side) : SidedMatchEvent(min, side)
{
    public override string GetStringInfo() => Fill("Match_event_3", player);

    /// <summary>
    /// The same sprite as the yellow card, so the icon's colour alone tells the two apart.
    /// </summary>
    public override string GetSpriteName() => "Yellow&RedCards";

    public override Color GetSpriteColor() => new(1, 0, 0, 1);
}

public sealed class ThrowOutEvent(int min, TeamSide side, string club) : SidedMatchEvent(min, side)
{
    public override string GetStringInfo() => Fill("Match_event_4", club);

    public override string GetSpriteName() => "Out";
}

/// <summary>
/// Takes the area as a code and translates it when the text is built. The template comes from
/// TranslateHelper, so the markers are replaced here rather than by Fill: the area goes into {0}
/// and the club into {1}.
/// </summary>
public sealed class FoulEvent(string area, int min, TeamSide side, string club) : SidedMatchEvent(min, side)
{
    /// <summary>The localised place of a foul by its code; an unknown code has no text.</summary>
    public static string AreaText(string? code) => code switch
    {
        "1" => TranslateHelper.ItselfArea,
        "2" => TranslateHelper.OwnHalf,
        "3" => TranslateHelper.OpponentHalf,
        "4" => TranslateHelper.OutsideBox,
        _ => "",
    };

    // Without an area its marker leaves two blanks; one is enough.
    public override string GetStringInfo() =>
        TranslateHelper.FoulEvent.Replace("{0}", AreaText(area), StringComparison.Ordinal).Replace("{1}", club, StringComparison.Ordinal).Replace("  ", " ", StringComparison.Ordinal);

    public override string GetSpriteName() => "Foul";
}

public sealed class GoalKick(int min, TeamSide side, string club) : SidedMatchEvent(min, side)
{
    public override string GetStringInfo() => Fill("Match_event_5", club);

    public override string GetSpriteName() => "GoalKick";
}

public sealed class Substitue(int min, TeamSide side, string playerOut, string playerIn) : SidedMatchEvent(min, side)
{
    /// <summary>
    /// The text expects the incoming player in {0} and the outgoing one in {1}, the reverse of the
    /// constructor's order. Both are strings, so the compiler will not notice a swap.
    /// </summary>
    public override string GetStringInfo() => Fill("Match_event_6", playerIn, playerOut);

    public override string GetSpriteName() => "Exchange_Icon";
}

public sealed class OffsideEvent(int min, TeamSide side, string club) : SidedMatchEvent(min, side)
{
    public override string GetStringInfo() => Fill("Match_event_7", club);

    public override string GetSpriteName() => "Offside";
}

public sealed class CornerEvent(int min, TeamSide side, string club, string position) : SidedMatchEvent(min, side)
{
    /// <summary>
    /// The position fills {0} and the club {1}, again the reverse of the constructor. Unlike a
    /// foul's area, the position is inserted as given, so it must already be readable text.
    /// </summary>
    public override string GetStringInfo() => Fill("Match_event_8", position, club);

    public override string GetSpriteName() => "Corner";
}
