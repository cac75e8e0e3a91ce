using Zelvo.LocalServer.Hosting;

namespace Zelvo.Testing;

/// <summary>
/// The server's clock for a test that does not set its own: today's date, at an hour when the day's first league
/// round and its cup ties have been played and no match is on. Run at the machine's own time, a test started near a
/// kick-off would see a live match, its banner and the menu's live entry that it did not ask for, and one started in
/// the morning an account book without today's match income.
/// </summary>
public static class QuietClock
{
    public static readonly TimeSpan TimeOfDay = new(16, 0, 0);

    public static MovableClock Today()
    {
        var now = DateTimeOffset.UtcNow;
        return MovableClock.FollowingSystemFrom(new DateTimeOffset(now.Year, now.Month, now.Day, 0, 0, 0, TimeSpan.Zero) + TimeOfDay);
    }

    /// <summary>A local server on the quiet clock.</summary>
    public static LocalServerHost Server(LocalServerSettings? settings = null) => new(settings, Today());
}
