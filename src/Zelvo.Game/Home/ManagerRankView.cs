using Zelvo.Core.Api.Startup;
using Zelvo.Core.Localization;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Home;

/// <summary>The club's place in its league and its round in the cup.</summary>
public sealed class ManagerRankView : HomeView<ManagerData>
{
    public static readonly string[] ordinalNumbers =
    [
        "first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth", "ninth", "tenth", "eleventh",
        "twelfth", "thirteenth", "fourteenth",
    ];

    /// <summary>By the number of ties of the round: 1 final, 2 semi-finals, 4 quarter-finals, 8 last sixteen.</summary>
    public static readonly string?[] KnockoutRanks = [null, "Final", "SemiFinal", null, "Quarter", null, null, null, "OneEighth"];

    public Label? LeagueRank;
    public Label? KnockoutRank;

    public override void OnObjectChange(object? data)
    {
        if (data is not ManagerData manager)
            return;
        if (LeagueRank != null)
            LeagueRank.Text = LeagueText(manager.leagueRank);
        if (KnockoutRank != null)
            KnockoutRank.Text = KnockoutText(manager.knockoutRank);
    }

    /// <summary>A place outside 1 to 14 has no ordinal: it shows a dash.</summary>
    public static string LeagueText(int rank) =>
        rank is >= 1 and <= 14
            ? string.Format(Texts.Get("League_Position") ?? "{0}", Texts.Get(ordinalNumbers[rank - 1]) ?? "")
            : "-";

    /// <summary>A round without a name (a club out of the cup, or not drawn in it) shows nothing.</summary>
    public static string KnockoutText(int round) =>
        round >= 0 && round < KnockoutRanks.Length && KnockoutRanks[round] is { } key ? Texts.Get(key) ?? "" : "";
}
