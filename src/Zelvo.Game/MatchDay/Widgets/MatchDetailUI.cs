/*
 * Fills a container node with rows made by factories that are set from outside. The public add
 * methods go through Add, which attaches and activates the row, then returns it so that they can
 * fill its EventItem. While the factory or the container is unset, Add returns null and the call
 * does nothing.
 */
using System.Globalization;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Toolkit.Scrolling;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>The event list: home rows, away rows and match-wide rows, newest at the bottom, scrolled to it.</summary>
public sealed class MatchDetailUI : Component
{
    public Func<Node>? HomeEventPrefab;
    public Func<Node>? AwayEventPrefab;
    public Func<Node>? GameEventPrefab;
    public Node? EventGride;
    public AutoScrollToBottom? autoScrollToBottom;

    /// <summary>
    /// Children without an EventItem are left out; an unset container gives an empty sequence.
    /// </summary>
    public IEnumerable<EventItem> Rows => EventGride?.Children.Select(c => c.Get<EventItem>()).OfType<EventItem>() ?? [];

    protected override void Start() => autoScrollToBottom?.ScrollToBottom();

    /// <summary>Stoppage time shows the half's last regular minute.</summary>
    public static string Minute(int time, int half) => Math.Min(time, MatchClock.Cap(half)).ToString("00", CultureInfo.InvariantCulture);

    public void AddTeamEvent(TeamSide side, int time, int half, string description, string spriteName)
    {
        // A side other than Home gets the away row.
        var row = Add(side == TeamSide.Home ? HomeEventPrefab : AwayEventPrefab);
        row?.Get<EventItem>()?.SetData(description, Minute(time, half), spriteName);
    }

    public void AddGameEvent(string description) => Add(GameEventPrefab)?.Get<EventItem>()?.SetData(description);

    public void ClearEvents()
    {
        // Walks a copy, because destroying a child can change the list of children during the
        // loop.
        foreach (var child in EventGride?.Children.ToArray() ?? [])
            child.Scene?.Destroy(child);
    }

    private Node? Add(Func<Node>? prefab)
    {
        if (prefab == null || EventGride == null)
            return null;
        var row = prefab();
        EventGride.Add(row);
        row.SetActive(true);
        autoScrollToBottom?.ScrollToBottom();
        return row;
    }
}
