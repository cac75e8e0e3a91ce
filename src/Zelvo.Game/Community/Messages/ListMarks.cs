namespace Zelvo.Game.Community.Messages;

/// <summary>
/// The ticks and the chosen row of a list of conversations or tickets, kept by id, so that a reloaded list never
/// carries a tick or a selection over to a row that now shows another id.
/// </summary>
public sealed class ListMarks
{
    private readonly HashSet<long> ticked = [];

    /// <summary>The chosen row's id; -1 for none.</summary>
    public long Selected { get; set; } = -1;

    /// <summary>The select-all state.</summary>
    public bool AllMarked { get; private set; }

    public bool IsTicked(long id) => ticked.Contains(id);

    /// <summary>Forgets ticks and the selection of ids the list no longer shows.</summary>
    public void Keep(IEnumerable<long> shown)
    {
        var ids = shown.ToHashSet();
        ticked.IntersectWith(ids);
        if (!ids.Contains(Selected))
            Selected = -1;
    }

    /// <summary>Ticks or unticks one row; select-all goes off, the other ticks stay.</summary>
    public bool Toggle(long id)
    {
        var on = ticked.Add(id) || !ticked.Remove(id);
        AllMarked = false;
        return on;
    }

    /// <summary>Flips select-all and ticks every shown row, or none.</summary>
    public bool MarkAll(IEnumerable<long> shown)
    {
        AllMarked = !AllMarked;
        ticked.Clear();
        if (AllMarked)
            ticked.UnionWith(shown);
        return AllMarked;
    }

    /// <summary>The ticked ids in list order; every tick is cleared at once, whatever the server says.</summary>
    public List<long> TakeTicked(IEnumerable<long> shown)
    {
        var ids = shown.Where(ticked.Contains).ToList();
        ticked.Clear();
        AllMarked = false;
        return ids;
    }
}
