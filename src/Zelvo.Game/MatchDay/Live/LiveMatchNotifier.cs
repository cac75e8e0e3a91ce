using System.Collections;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Popups;

namespace Zelvo.Game.MatchDay.Live;

/// <summary>
/// Announces each of the user's matches of today once as it goes live, with a banner that opens it. It sits on an
/// object that stays active, and is quiet during the first-time tutorial.
/// </summary>
public sealed class LiveMatchNotifier : Component
{
    public const int AutoHideSeconds = 5;

    public PopUpContent? liveMatchNotifire;
    public bool initialized;

    public void Init()
    {
        if (initialized)
            return;
        initialized = true;
        StartRoutine(Watch());
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            if (TutorialStage.IsFirstTimeOver && InstanceManager.Instance is { } state && liveMatchNotifire != null)
            {
                foreach (var item in state.myTodayMatches.ToArray())
                {
                    if (item.Match is not { state: Match.Live, livePromptNotify: false } match)
                        continue;
                    match.livePromptNotify = true;
                    InfoPopUp.Instance?.Init("LiveMatch" + item.id.ToString(System.Globalization.CultureInfo.InvariantCulture), liveMatchNotifire, item, AutoHideSeconds);
                }
            }

            yield return new WaitSeconds(1);
        }
    }
}
