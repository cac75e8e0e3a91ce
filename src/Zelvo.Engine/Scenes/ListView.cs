using System.Collections;

namespace Zelvo.Engine.Scenes;

/// <summary>
/// A read-only view of a node's children or components. A foreach over it walks the list itself, so that the passes
/// that visit every node each frame allocate nothing for it.
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
