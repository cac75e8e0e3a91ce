using System.Collections;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Home;

/// <summary>
/// Shows the live-match entry of the menu while one of today's matches is live, once the first-time tutorial is
/// over; during its first stages the entry is always shown. It sits on an object that stays active, so the entry
/// follows the matches whichever page is open. While the menu is open the entry stays as it is, so the entries under
/// it do not move under the pointer; it follows the matches again within a second of the menu closing.
/// </summary>
public sealed class OnlineMatchShow : Component
{
    public const int ShownBelowStage = 3;

    public Node? OnlineGameButton;

    /// <summary>The menu the entry stands in.</summary>
    public Shell.Menu.SideMenuSlide? Menu;

    private Routine? checking;

    public void Init()
    {
        StopRoutine(checking);
        checking = Node.ActiveInHierarchy ? StartRoutine(Check()) : null;
        if (TutorialStage.Current < ShownBelowStage)
            ShowOnlineMatchBtn();
    }

    public void ShowOnlineMatchBtn()
    {
        if (OnlineGameButton is { ActiveSelf: false })
            OnlineGameButton.SetActive(true);
    }

    public void HideOnlineMatchBtn()
    {
        if (OnlineGameButton is { ActiveSelf: true })
            OnlineGameButton.SetActive(false);
    }

    private IEnumerator Check()
    {
        while (true)
        {
            if (TutorialStage.IsFirstTimeOver && Menu is not { IsOpen: true })
            {
                var live = InstanceManager.Instance?.myTodayMatches.Any(m => m.Match?.state == Match.Live) == true;
                if (live)
                    ShowOnlineMatchBtn();
                else
                    HideOnlineMatchBtn();
            }

            yield return new WaitSeconds(1);
        }
    }
}
