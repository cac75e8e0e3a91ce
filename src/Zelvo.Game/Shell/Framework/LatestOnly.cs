namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// Numbers the picks of one control, so that a reply is applied only when no newer pick was made meanwhile:
/// replies may arrive in any order, and the screen must show the last choice's data.
/// </summary>
public sealed class LatestOnly
{
    private int serial;

    /// <summary>Starts a pick; the ticket is handed back to <see cref="IsLatest"/> with its reply.</summary>
    public int Begin() => ++serial;

    public bool IsLatest(int ticket) => ticket == serial;
}
