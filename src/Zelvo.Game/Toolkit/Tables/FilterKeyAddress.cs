namespace Zelvo.Game.Toolkit.Tables;

/// <summary>
/// A preset filter of a table: the value at <see cref="Address"/> (a dotted member path) must read as
/// <see cref="Key"/>. A key holding "$" is a token, such as "${myID}" for the signed-in user's id.
/// </summary>
public readonly record struct FilterKeyAddress(string Key, string Address);
