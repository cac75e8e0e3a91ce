using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Core.Time;

namespace Zelvo.Game.Home;

/// <summary>Collects the user's matches of today into the game state and keeps the live-match entry in step.</summary>
public sealed class MatchLocalNotifCreator : HomeView<MatchItem[]>
{
    public OnlineMatchShow? OnlineMatch;

    public override void OnObjectChange(object? data)
    {
        if (data is not MatchItem[] matches || InstanceManager.Instance is not { } state)
            return;
        // Appended, not replaced: the list lives until the next restart.
        state.myTodayMatches.AddRange(matches.Where(m => m.IsMyMatch && m.Match != null && DateTimeUtility.IsToday(m.Match.matchtime)));
        OnlineMatch?.Init();
        Node.Root.GetInChildren<MatchDay.Live.LiveMatchNotifier>(true)?.Init();
    }
}
