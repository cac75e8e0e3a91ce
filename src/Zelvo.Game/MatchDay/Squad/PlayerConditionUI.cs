/*
 * Builds a row per player under the grid and moves its bar on the reporter's ticks. AddPlayer
 * records the row and its first and last condition under the same player id, OnGameUpdate
 * interpolates between the two, and Clear drops both, so the two dictionaries must keep the same
 * keys.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Playback;

namespace Zelvo.Game.MatchDay.Squad;

/// <summary>The side's players with a condition bar that moves from the kick-off value to the final one as the match runs.</summary>
public sealed class PlayerConditionUI : Component
{
    public MatchReporter? matchReporter;
    public Func<Node>? RowPrefab;
    public Node? grid;
    public readonly Dictionary<long, PlayerConditionRow> rows = [];
    public readonly Dictionary<long, FirstLast> PlayersRenge = [];

    protected override void Awake()
    {
        // The reporter has to be assigned before Awake runs, or the bars get no ticks.
        if (matchReporter != null)
            matchReporter.Tick += OnGameUpdate;
    }

    public void AddPlayer(long playerId, int shirtNumber, string name, float firstConditionValue, float lastConditionValue)
    {
        if (RowPrefab == null || grid == null)
            return;
        var node = RowPrefab();
        grid.Add(node);
        var row = node.Get<PlayerConditionRow>()!;
        row.PlayerName = name;
        row.PlayerNumber = shirtNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        row.CurrntPlayerCondition = firstConditionValue;
        rows[playerId] = row;
        PlayersRenge[playerId] = new FirstLast(firstConditionValue, lastConditionValue);
    }

    /// <summary>The condition at a minute of a match whose last step lies at <paramref name="lastMinute"/>.</summary>
    public static float At(float first, float last, int minute, int lastMinute) =>
        lastMinute <= 0 ? first : first + ((last - first) * Math.Clamp(minute / (float)lastMinute, 0, 1));

    public void OnGameUpdate(int time)
    {
        // Without a reporter the length is 0 and At returns the kick-off value. From 90 to 70 over
        // 90 minutes, minute 45 gives 90 + (-20 * 0.5) = 80, and a minute past the end stays at
        // 70.
        var length = matchReporter?.MaxGameTimeValue ?? 0;
        foreach (var (id, row) in rows)
            row.CurrntPlayerCondition = At(PlayersRenge[id].first, PlayersRenge[id].last, time, length);
    }

    /// <summary>
    /// Sets the bar directly and leaves the stored range alone, so the next tick overwrites this
    /// value.
    /// </summary>
    public void UpdatePlayerCondition(long id, float value)
    {
        if (rows.TryGetValue(id, out var row))
            row.CurrntPlayerCondition = value;
        else
            Core.Helpers.Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "PlayerId:{0} not find", id));
    }

    public void Clear()
    {
        // The nodes go first, because they are reached through the rows that the next step
        // forgets.
        foreach (var row in rows.Values)
            row.Node.Scene?.Destroy(row.Node);
        rows.Clear();
        PlayersRenge.Clear();
    }
}
