using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// A list of conversations or tickets with a tick per row, select-all and delete. Rows are drawn again from the
/// items at every repaint; ticks and the chosen row live in <see cref="Marks"/> by id.
/// </summary>
public abstract class MarkedList<T>(Func<T, long> id, Func<T, MarkedList<T>, Node> row)
{
    public ListMarks Marks { get; } = new();

    public IReadOnlyList<T> Items { get; private set; } = [];

    /// <summary>The container of the rows; set by the layout.</summary>
    public Node? Grid { get; set; }

    /// <summary>The notice shown while the list has no rows.</summary>
    public Node? Empty { get; set; }

    /// <summary>Raised when a row is clicked, with its item.</summary>
    public Action<T>? RowClicked { get; set; }

    /// <summary>The select-all toggle; it follows the select-all state without raising its change.</summary>
    public Toggle? selectAllToggle;

    /// <summary>The select-all tick's pop: forward as it turns on, back as it turns off.</summary>
    public UITweenScale? selectAllMark;

    /// <summary>The button that opens the panel for a new message or ticket.</summary>
    protected abstract Button? ComposeToggle { get; }

    /// <summary>The screen's controller, which reloads the lists after a change.</summary>
    public MessagesController? messagesController;

    /// <summary>The select-all state.</summary>
    public bool m_IsMarked => Marks.AllMarked;

    /// <summary>The rows drawn now.</summary>
    public IEnumerable<MarkedTableRow<T>> Rows =>
        Grid?.Children.Select(c => c.Get<MarkedTableRow<T>>()).OfType<MarkedTableRow<T>>() ?? [];

    public long IdOf(T item) => id(item);

    public void Paint(IReadOnlyList<T>? items)
    {
        Items = items ?? [];
        Marks.Keep(Items.Select(id));
        if (Grid != null)
        {
            CommunityParts.Clear(Grid);
            foreach (var item in Items)
                Grid.Add(row(item, this));
        }

        Empty?.SetActive(Items.Count == 0);
    }

    public void Click(T item)
    {
        Marks.Selected = id(item);
        Sfx.Play(s => s.RowClick);
        RowClicked?.Invoke(item);
        Paint(Items);
    }

    public void Tick(T item, bool on)
    {
        if (Marks.IsTicked(id(item)) != on)
            Marks.Toggle(id(item));
        Sfx.Play(s => on ? s.DragPlayerStart : s.DragPlayerRelease);
        selectOne();
    }

    /// <summary>A row was ticked or unticked: the select-all box follows the state, which a single tick turns off.</summary>
    public void selectOne()
    {
        if (selectAllToggle is not { } all || all.IsOn == Marks.AllMarked)
            return;
        all.SetIsOnWithoutNotify(Marks.AllMarked);
        selectAllMark?.Play(Marks.AllMarked);
    }

    /// <summary>The button that opens the new-message or new-ticket panel works only while the panel is closed.</summary>
    public void ChangeInteractable(bool isOn)
    {
        if (ComposeToggle != null)
            ComposeToggle.Interactable = !isOn;
    }

    /// <summary>Every row takes its unselected colours; the chosen row stays chosen.</summary>
    protected void ResetRowColors(bool isOn)
    {
        if (!isOn)
            return;
        foreach (var row in Rows)
            row.ResetColor();
    }

    /// <summary>The reload after a change, with the unread counter.</summary>
    public void UpdateMessages()
    {
        if (messagesController == null)
        {
            Log.Error("No message controller found");
            return;
        }

        messagesController.UpdateMessages();
    }

    public void MarkAll()
    {
        var on = Marks.MarkAll(Items.Select(id));
        Sfx.Play(s => on ? s.DragPlayerStart : s.DragPlayerRelease);
        foreach (var row in Rows)
            row.MarkMessageWithState(on);
        selectAllToggle?.SetIsOnWithoutNotify(on);
        selectAllMark?.Play(on);
    }

    /// <summary>Hands the ticked ids to <paramref name="delete"/>; the ticks clear at once.</summary>
    public void DeleteMarkedMessages(Action<List<long>> delete)
    {
        var ids = Marks.TakeTicked(Items.Select(id));
        foreach (var row in Rows)
            row.MarkMessageWithState(false);
        selectOne();
        delete(ids);
    }
}
