using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Core.Time;

namespace Zelvo.Game.Home;

/// <summary>Collects the user's matches of today into the game state and keeps the live-match entry in step.</summary>
public sealed class MatchLocalNotifCreator : HomeView<MatchItem[]>
{
    public OnlineMatchShow? OnlineMatch;

    /// <summary>The always-running live-match notifier; found in the scene when the layout does not set it.</summary>
    public MatchDay.Live.LiveMatchNotifier? liveMachNotifier;

    public override void OnObjectChange(object? data)
    {
        if (InstanceManager.Instance is not { } state)
            return;
        // The list lives until the next restart; a reply without matches leaves it as it was, but the live entry and
        // the notices still start following it, so the entry is not left as the menu was built.
        if (data is MatchItem[] matches)
            Merge(state.myTodayMatches, matches.Where(m => m.IsMyMatch && m.Match != null && DateTimeUtility.IsToday(m.Match.matchtime)));
        OnlineMatch?.Init();
        liveMachNotifier ??= Node.Root.GetInChildren<MatchDay.Live.LiveMatchNotifier>(true);
        liveMachNotifier?.Init();
    }

    /// <summary>
    /// Keeps one entry per match: a newer record takes the older one's place, keeping whether its going live was
    /// already announced, so that a repeated home reply announces nothing anew.
    /// </summary>
    public static void Merge(List<MatchItem> list, IEnumerable<MatchItem> fresh)
    {
        foreach (var match in fresh)
        {
            var index = list.FindIndex(m => m.id == match.id);
            if (index < 0)
            {
                list.Add(match);
                continue;
            }

            if (list[index].Match?.livePromptNotify == true && match.Match != null)
                match.Match.livePromptNotify = true;
            list[index] = match;
        }
    }
}
