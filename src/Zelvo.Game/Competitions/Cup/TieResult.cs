using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;

namespace Zelvo.Game.Competitions.Cup;

/// <summary>What a tie's match says: who went through, the penalty marks and the kick-off text.</summary>
public static class TieResult
{
    public enum Side
    {
        None,
        Home,
        Away,
    }

    /// <summary>The side that went through; a level score with no shoot-out (or a level one) has no winner.</summary>
    public static Side Winner(Match match)
    {
        if (match.goalshome is { } home && match.goalsaway is { } away && home != away)
            return home > away ? Side.Home : Side.Away;
        if (match.penaltieshome is { } penHome && match.penaltiesaway is { } penAway && penHome != penAway)
            return penHome > penAway ? Side.Home : Side.Away;
        return Side.None;
    }

    /// <summary>"(04)" for four, "(10)" for ten; empty without a shoot-out.</summary>
    public static string Penalty(int? goals) =>
        goals is { } count ? "(" + count.ToString("00", CultureInfo.InvariantCulture) + ")" : "";

    /// <summary>
    /// The Persian calendar date and the local kick-off with two-digit minutes, joined by the kick-off word
    /// ("1405/10/10 at 15:00"; "1405/10/10 ساعت 15:00"). The duration unit "hr" would read as a length of time.
    /// </summary>
    public static string KickOff(int matchtime)
    {
        var local = DateTimeUtility.UnixTimeStampToDateTime(matchtime);
        return DateTimeUtility.UnixTimeStampToPersianDate(matchtime) + " " + (Texts.Get("Comp_KickOffAt") ?? "") + " "
            + local.Hour.ToString(CultureInfo.InvariantCulture) + ":" + local.Minute.ToString("00", CultureInfo.InvariantCulture);
    }
}
