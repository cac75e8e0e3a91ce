using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// A list of conversations or tickets with a tick per row, select-all and delete. Rows are drawn again from the
/// items at every repaint; ticks and the chosen row live in <see cref="Marks"/> by id.
/// </summary>
public class MarkedList<T>(Func<T, long> id, Func<T, MarkedList<T>, Node> row)
{
    public ListMarks Marks { get; } = new();

    public IReadOnlyList<T> Items { get; private set; } = [];

    /// <summary>The container of the rows; set by the layout.</summary>
    public Node? Grid { get; set; }

    /// <summary>The notice shown while the list has no rows.</summary>
    public Node? Empty { get; set; }

    /// <summary>Raised when a row is clicked, with its item.</summary>
    public Action<T>? RowClicked { get; set; }

    /// <summary>Raised after select-all flipped, with its new state.</summary>
    public Action<bool>? AllMarkedChanged { get; set; }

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
        AllMarkedChanged?.Invoke(Marks.AllMarked);
    }

    public void MarkAll()
    {
        var on = Marks.MarkAll(Items.Select(id));
        Sfx.Play(s => on ? s.DragPlayerStart : s.DragPlayerRelease);
        Paint(Items);
        AllMarkedChanged?.Invoke(on);
    }

    /// <summary>Hands the ticked ids to <paramref name="delete"/>; the ticks clear at once.</summary>
    public void DeleteMarkedMessages(Action<List<long>> delete)
    {
        var ids = Marks.TakeTicked(Items.Select(id));
        Paint(Items);
        AllMarkedChanged?.Invoke(false);
        delete(ids);
    }
}
