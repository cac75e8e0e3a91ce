using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Tutorial;

namespace Zelvo.Game.Engagement;

/// <summary>
/// The tip overlay: one page per explained element, the element lifted above the dim while its page shows, each
/// press on the overlay moving on; after the last page every element is back in its screen and the overlay closes.
/// </summary>
public sealed class TipSeriesMenu : Component
{
    public Button? button;
    public Node[] stages = [];
    public Node[] elements = [];
    public LiftedPlace? currntElementParent;
    public int index;

    protected override void Awake()
    {
        if (stages.Length == 1)
            return;
        button ??= Get<Button>();
        button?.OnClick.Listen(OnClick);
    }

    protected override void OnDestroyed() => button?.OnClick.Unlisten(OnClick);

    public void MakeActive(Node[] series)
    {
        elements = series;
        Node.SetActive(true);
    }

    protected override void OnShown()
    {
        if (elements.Length != stages.Length)
        {
            Log.Error("elements.Length != stages.Length in object: " + Node.Name, nameof(TipSeriesMenu));
            return;
        }

        index = 0;
        if (stages.Length >= 2)
            SelectStage(0);
    }

    public void SelectStage(int at)
    {
        foreach (var page in stages)
            page.SetActive(false);
        currntElementParent = LiftedPlace.Lift(elements[at], Node);
        // The card reads over the lifted element, and the press area stays on top of both, so the lifted controls
        // are shown but not pressed.
        stages[at].SiblingIndex = Node.ChildCount - 1;
        if (button != null && button.Node != Node && button.Node.Parent == Node)
            button.Node.SiblingIndex = Node.ChildCount - 1;
        Node.MarkLayoutDirty();
        stages[at].SetActive(true);
    }

    public void OnClick()
    {
        if (currntElementParent != null)
        {
            currntElementParent.Restore();
            currntElementParent = null;
        }

        index++;
        if (index < stages.Length)
            SelectStage(index);
        else
            Node.SetActive(false);
    }

    /// <summary>Puts a lifted element back when the overlay goes away some other way (a page switch, a restart).</summary>
    protected override void OnHidden()
    {
        currntElementParent?.Restore();
        currntElementParent = null;
    }
}
