using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Paging;
using Zelvo.Game.Toolkit.Pickers;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>
/// A pop-up list of texts: the list picker among its children shows them, its pager opens on the chosen one, and the
/// entry centred when the player confirms goes to the callback.
/// </summary>
public sealed class StringListSelectUI : Component
{
    public int Selected;
    public Action<int>? CallBack;
    public bool Active = true;
    public bool disable = true;

    /// <summary>Entry i of the picker is named this followed by i + 1, so that a test or the tutorial can find it.</summary>
    public string EntryName = "Entry";

    public void SetData(string[] times, int selectedIndex, Action<int>? cb)
    {
        CallBack = cb;
        if (Active)
            Node.SetActive(true);
        if (Node.GetInChildren<ListPiker>(includeInactive: true) is { } picker)
        {
            picker.FillListGeneric(times);
            for (var i = 0; i < times.Length && i < picker.Node.ChildCount; i++)
                picker.Node.GetChild(i).Name = EntryName + (i + 1);
        }

        if (Node.GetInChildren<UICenterOnChild>(includeInactive: true) is { } list)
        {
            list.defaultPageIndex = selectedIndex;
            list.Referesh();
        }
    }

    public void OnSubmit()
    {
        if (Node.GetInChildren<ListPiker>(includeInactive: true) is { } picker)
            CallBack?.Invoke(picker.CurrentIndex);
        if (Active && disable)
            Node.SetActive(false);
    }

    /// <summary>
    /// The popup itself: a titled card over the page with a snap wheel of <paramref name="visible"/> entries and a
    /// confirm button; <see cref="SetData"/> fills and opens it.
    /// </summary>
    public static Node Popup(string name, string titleKey, string confirmKey, int visible, out StringListSelectUI select)
    {
        var chooser = new StringListSelectUI();
        select = chooser;
        Node? popup = null;
        var height = 20 + 36 + 16 + visible * SnapWheel.EntryHeight + Theme.Space.InRow + 4 + Theme.Space.ButtonHeight + 20;
        popup = Popups.PopupFrame(name, titleKey, 400, height, () => popup!.SetActive(false),
            SnapWheel.Build("Wheel", visible, out _),
            Buttons.PrimaryButton(confirmKey, chooser.OnSubmit).Named("Confirm").Height(Theme.Space.ButtonHeight));
        popup.AddComponent(chooser);
        return popup.Hidden();
    }
}
