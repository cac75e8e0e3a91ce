/*
 * Guides the player to a page by looking at the current state again after each press. Navigate
 * either finishes or highlights one control, whose press runs NavigateGoNext, which waits and
 * calls Navigate again. Init must set the shared static nodes first, as without the root, side
 * panel or highlighter the walk ends without its Callback.
 */
using System.Collections;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// Walks the manager to a page through the side menu, one highlighted press at a time: the menu button while the menu
/// is closed, then the page's item, and done once the page is open.
/// </summary>
public sealed class Navigator : Component
{
    public static Node? UIRoot;
    public static Node? SidePanel;
    public static TutorialHighlightUI? TutHigh;
    public static Node? PanelSelectPos;

    public string NavigationDist = "";
    public Action? Callback;
    public string navigationTip = "";
    public Node? TargetTransform;

    public static void Init(Node root, Node side, TutorialHighlightUI hight, Node? temp)
    {
        UIRoot = root;
        SidePanel = side;
        TutHigh = hight;
        PanelSelectPos = temp;
    }

    public static Navigator CreateNew(Node host, string dist, string navigationTip, Action? CB, Node? _transform)
    {
        var node = new Node("TutorialNavigator");
        host.Add(node);
        return node.AddComponent(new Navigator { NavigationDist = dist, navigationTip = navigationTip, Callback = CB, TargetTransform = _transform });
    }

    private ScrollView? MenuScroll => SidePanel?.Find("ManuBarBG")?.Get<ScrollView>();

    public void Navigate()
    {
        var page = UIRoot?.Find(NavigationDist);
        if (page == null || SidePanel == null || TutHigh == null)
        {
            Finish(false);
            return;
        }

        // The menu list stays locked for the whole walk, across presses; Finish unlocks it.
        if (MenuScroll is { } scroll)
            scroll.Enabled = false;
        if (page.ActiveSelf)
        {
            Finish(true);
            return;
        }

        // An X of 0 or more counts as closed, so the mark comes first; at -300, say, the item is
        // highlighted instead. Passing false stops the highlighter from scheduling the tutorial's
        // next showing in mid-walk.
        if (SidePanel.AnchoredPosition.X >= 0)
        {
            if (SidePanel.Find(SideMenuLayout.PageMarkName) is { } mark)
                TutHigh.HighlightForClick(mark, Format(TranslateHelper.Menu), NavigateGoNext, PanelSelectPos, false);
            return;
        }

        // NavigationDist names both the page under UIRoot and its item here, so the two node names
        // must match.
        if (SidePanel.Find("ManuBarBG/Viewport/Content/" + NavigationDist) is { } item)
            TutHigh.HighlightForClick(item, navigationTip, NavigateGoNext, TargetTransform, false);
    }

    public static string Format(string name) => string.Format(TranslateHelper.clickOnBtn, name);

    public void NavigateGoNext()
    {
        void Later() => StartRoutine(After(0.7f));
        if (LoadingController.Instance is { } loading)
            loading.ExecuteAfterLoadingFinish(Later);
        else
            Later();
    }

    private IEnumerator After(float seconds)
    {
        yield return new Engine.Routines.WaitSeconds(seconds);
        Navigate();
    }

    private void Finish(bool reached)
    {
        if (MenuScroll is { } scroll)
            scroll.Enabled = true;
        // The node goes before Callback runs, and Callback runs only if the page was reached.
        Node.Scene?.Destroy(Node);
        if (reached)
            Callback?.Invoke();
    }
}
