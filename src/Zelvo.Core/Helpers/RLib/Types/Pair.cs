/*
 * Holds two settable values in a class, so a change through one reference shows through the
 * others.
 */
namespace Zelvo.Core.Helpers.RLib.Types;

/// <summary>Two values shared by reference.</summary>
public sealed class Pair<T, U>
{
    private T first;
    private U second;

    public Pair()
    {
        // Both values may be null after this constructor when T or U is a reference type.
        first = default!;
        second = default!;
    }

    public Pair(T first, U second)
    {
        this.first = first;
        this.second = second;
    }

    public T First { get => first; set => first = value; }

    public U Second { get => second; set => second = value; }
}
