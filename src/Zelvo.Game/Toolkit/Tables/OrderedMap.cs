namespace Zelvo.Game.Toolkit.Tables;

/// <summary>
/// A map that keeps its keys in the order they were entered. Replacing a present key's value keeps its place, and
/// <see cref="Rekey"/> moves a value to a new key in the old key's place.
/// </summary>
public sealed class OrderedMap<TKey, TValue> where TKey : notnull
{
    private readonly List<TKey> order = [];
    private readonly Dictionary<TKey, TValue> values = [];

    public int Count => order.Count;

    public IReadOnlyList<TKey> Keys => order;

    public IEnumerable<TValue> Values => order.Select(k => values[k]);

    public IEnumerable<KeyValuePair<TKey, TValue>> Entries => order.Select(k => new KeyValuePair<TKey, TValue>(k, values[k]));

    public TValue this[TKey key]
    {
        get => values[key];
        set
        {
            if (!values.ContainsKey(key))
                order.Add(key);
            values[key] = value;
        }
    }

    public bool ContainsKey(TKey key) => values.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value) => values.TryGetValue(key, out value!);

    public bool Remove(TKey key)
    {
        if (!values.Remove(key))
            return false;
        order.Remove(key);
        return true;
    }

    public void Rekey(TKey old, TKey key)
    {
        var value = values[old];
        values.Remove(old);
        order[order.IndexOf(old)] = key;
        values[key] = value;
    }

    public void Clear()
    {
        order.Clear();
        values.Clear();
    }
}
