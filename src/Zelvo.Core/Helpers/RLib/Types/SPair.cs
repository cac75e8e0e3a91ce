/*
 * Holds two settable values; changing a copy leaves the source pair as it was.
 */
namespace Zelvo.Core.Helpers.RLib.Types;

/// <summary>Two values copied on assignment.</summary>
public struct SPair<T, U>
{
    public SPair(T first, U second)
    {
        this = default;
        First = first;
        Second = second;
    }

    public T First { get; set; }

    public U Second { get; set; }
}
