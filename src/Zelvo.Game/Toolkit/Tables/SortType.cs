namespace Zelvo.Game.Toolkit.Tables;

/// <summary>A sort direction.</summary>
public enum SortType
{
    Asc = 0,
    Dcs = 1,
    None = 2,
}
