using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.League;

/// <summary>
/// The league matches of the chosen day in two rounds of seven: the first round (<c>Raft</c>) and the second
/// (<c>Bargasht</c>). Other kinds of match are left out; rows the day does not fill are hidden.
/// </summary>
public sealed class MatchListUI : BoundView<MatchItem[]>
{
    public const int RoundSize = 7;

    public MatchItemUI[] Raft = [];
    public MatchItemUI[] Bargasht = [];
    public Node? NoMatches;

    public static bool IsLeague(MatchItem item) => item.Match?.matchtype is "league" or "subleague";

    public override void OnObjectChange(object? data)
    {
        if (data is not MatchItem[] matches)
            return;
        var league = matches.Where(IsLeague).ToArray();
        Fill(Raft, league, 0);
        Fill(Bargasht, league, RoundSize);
        NoMatches?.SetActive(league.Length == 0);
    }

    private static void Fill(MatchItemUI[] rows, MatchItem[] matches, int from)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var shown = from + i < matches.Length;
            rows[i].Node.SetActive(shown);
            if (shown)
                rows[i].SetData(matches[from + i]);
        }
    }
}
