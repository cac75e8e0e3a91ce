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
        TutorialStage.Source = () => manager.TutData?.stage ?? InstanceManager.Instance?.me?.tutorial_step ?? 0;
        TutorialStage.TaskDone = manager.OnScreenTaskDone;
        TutorialStage.SetTasksDone = manager.OnScreenTasksDone;
        TutorialStage.TaskDoneAfter = manager.TaskDoneAfter;
    }
}
