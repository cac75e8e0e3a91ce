using System.Collections;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Time;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Home;

/// <summary>
/// The user's matches of today: the chosen one large (a live one, the first not yet finished, else the latest), the
/// others as fixture lines under it, newest first; and, while a new season is coming, a countdown to it.
/// </summary>
public sealed class TeamTodayMatchList : HomeView<MatchItem[]>
{
    public Label? NoLeague;
    public Node? NoMatch;
    public Toggle? OnlineGameButton;
    public TeamTodayMatchItem? Featured;
    public TeamTodayMatchItem[] Fixtures = [];
    public Node? FixturesCard;

    /// <summary>The match details popup; the list opens no details without it.</summary>
    public MatchIndexController? matchIndexController;

    private Routine? noLeagueCoroutine;
    private Routine? choosing;
    private List<MatchItem> shown = [];

    public IReadOnlyList<MatchItem> Shown => shown;

    public override void OnObjectChange(object? data)
    {
        var all = data as MatchItem[] ?? [];
        var stage = TutorialStage.Current;
        shown = all.Where(m => m.IsMyMatch && (stage > 1 || m.Match?.matchtype != "tutorial")).ToList();
        NewSeason((controller?.Data)?.newSeasonStartTime);
        RePaintTable(true);
    }

    public void RePaintTable(bool isFirstTime)
    {
        // Newest first; the large card shows the one the user most likely wants now.
        var ordered = shown.OrderByDescending(m => m.Match?.matchtime ?? 0).ToList();
        var chosen = Choose(ordered, ServerTimeHelper.ServerTimeStamp);
        NoMatch?.SetActive(chosen == null);
        Featured?.Node.SetActive(chosen != null);
        if (chosen != null)
            Featured?.SetData(chosen);
        var rest = ordered.Where(m => m != chosen).ToList();
        FixturesCard?.SetActive(rest.Count > 0 || chosen == null);
        for (var i = 0; i < Fixtures.Length; i++)
        {
            Fixtures[i].Node.SetActive(i < rest.Count);
            if (i < rest.Count)
                Fixtures[i].SetData(rest[i]);
        }
    }

    /// <summary>A live match; else the earliest match not yet finished; when all are, the latest.</summary>
    public static MatchItem? Choose(IEnumerable<MatchItem> matches, int now)
    {
        var byKickOff = matches.OrderBy(m => m.Match?.matchtime ?? 0).ToList();
        if (byKickOff.FirstOrDefault(m => m.Match?.StateAt(now) == Match.Live) is { } live)
            return live;
        return byKickOff.FirstOrDefault(m => m.Match?.StateAt(now) != Match.Played) ?? byKickOff.LastOrDefault();
    }

    /// <summary>Tells the live match page which match the card shows; it still prefers the user's live match.</summary>
    public Action<Match>? OnlineMatch;

    public void ShowOnlineMatch(Match match)
    {
        OnlineMatch?.Invoke(match);
        // A tab already on must still open the page (after a replay or the banner).
        if (OnlineGameButton is { IsOn: true })
            OnlineGameButton.Notify();
        else if (OnlineGameButton != null)
            OnlineGameButton.IsOn = true;
    }

    /// <summary>Asks the details popup for the match; ignored while it still loads another.</summary>
    public void ShowMatchDetail(Match match)
    {
        if (matchIndexController is { IsRequestingMatchIndex: false } popup)
            popup.Request(match.id);
    }

    /// <summary>Every card of the list: the large one, then the fixture lines.</summary>
    public IEnumerable<TeamTodayMatchItem> Cards => (Featured is { } featured ? [featured] : Array.Empty<TeamTodayMatchItem>()).Concat(Fixtures);

    public void RefreshManager(MatchItem item) => controller?.RefreshManager(item.id);

    private void NewSeason(int? start)
    {
        var parent = NoLeague?.Node.Parent;
        if (start == null)
        {
            parent?.SetActive(false);
            StopRoutine(noLeagueCoroutine);
            noLeagueCoroutine = null;
            return;
        }

        if (noLeagueCoroutine != null)
            return;
        parent?.SetActive(true);
        noLeagueCoroutine = StartRoutine(Countdown(start.Value));
    }

    private IEnumerator Countdown(int start)
    {
        if (start <= 0)
        {
            NoLeague?.Node.Parent?.SetActive(false);
            yield break;
        }

        while (true)
        {
            if (NoLeague != null)
            {
                var left = start - ServerTimeHelper.ServerTimeStamp;
                if (left <= 0)
                {
                    // The season has come: the message goes rather than counting below zero.
                    NoLeague.Node.Parent?.SetActive(false);
                    yield break;
                }

                NoLeague.Text = string.Format(Texts.Get("NewSeasonStartMessage") ?? "{0}", DateTimeUtility.BeautifulDiff(left, true).Trim());
            }

            yield return new WaitSeconds(1);
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        StopRoutine(choosing);
        choosing = StartRoutine(KeepChoosing());
    }

    /// <summary>
    /// The choice follows the clock, not only the replies: a match turning live takes the large card, and one that
    /// ends gives it to the match still to come.
    /// </summary>
    private IEnumerator KeepChoosing()
    {
        while (true)
        {
            yield return new WaitSeconds(1);
            if (Featured is { } featured && Choose(shown, ServerTimeHelper.ServerTimeStamp) is { } chosen && chosen.id != featured.matchData?.id)
                RePaintTable(false);
        }
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        noLeagueCoroutine = null;
        choosing = null;
    }
}
