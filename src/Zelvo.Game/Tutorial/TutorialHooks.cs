using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Startup;

namespace Zelvo.Game.Tutorial;

/// <summary>Hands the tutorial driver to the shell and the screens that report to it.</summary>
public static class TutorialHooks
{
    public static void Install(TutorialManager manager, Node pages, SideMenuLayout.Built menu, LoadingPanel startup)
    {
        manager.UIRoot = pages;
        manager.SidePanel = menu.Root.Find("Panel Side");
        manager.sidePanelTweener = menu.Slide;
        startup.TutorialManagerAgent = manager;
        SideMenuController.Tutorial = manager;
        ManagerController.WhenTutorialLoaded = manager.isInitComplete;
        ManagerController.ShowTutorialOnce = manager.ShowOnce;
        manager.ClubNamed = () => ManagerController.Instance?.Reload();
        TutorialStage.Source = () => TutorialManager.Instance?.TutData?.stage ?? InstanceManager.Instance?.me?.tutorial_step ?? 0;
        TutorialStage.TaskDone = manager.OnScreenTaskDone;
        TutorialStage.SetTasksDone = manager.OnScreenTasksDone;
        TutorialStage.TaskDoneAfter = manager.TaskDoneAfter;
        // Paged views (the bank's) can be swiped by hand once the first-time tutorial is past its bank step.
        Toolkit.Scrolling.AdvancedScrollRect.TutorialStage = () => TutorialStage.Current;
    }

    /// <summary>What a new process would not have: no driver, so nothing waits for the tutorial.</summary>
    public static void Uninstall()
    {
        SideMenuController.Tutorial = null;
        ManagerController.WhenTutorialLoaded = null;
        ManagerController.ShowTutorialOnce = null;
        TutorialStage.Source = null;
        TutorialStage.TaskDone = null;
        TutorialStage.SetTasksDone = null;
        TutorialStage.TaskDoneAfter = null;
        TutorialStage.DropAllowed = null;
        TutorialStage.BadgeLifted = null;
        Toolkit.Scrolling.AdvancedScrollRect.TutorialStage = () => null;
        MatchTutorial.Page = () => null;
    }
}
