using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// The game plan as the tactics screen edits it: the squad with line-up places and captain, the set-piece takers and
/// the strategy. It carries out the board's moves and tells its owner what changed and when a save is due; it sends
/// nothing itself.
/// </summary>
public sealed class TacticPlan
{
    public const string TAG = "TacticController";

    public TacticSeperatedData Data { get; private set; } = new() { Userplayer = [], Kickers = new KickTackers(), Teamstrategy = new TeamStrategySeperated() };

    /// <summary>A kind of data changed: the player array, the takers or the strategy.</summary>
    public Action<Type>? Announce;

    /// <summary>The line-up forms a formation and the whole game plan should go out.</summary>
    public Action? SendGamePlan;

    /// <summary>The strategy changed and its debounced save should be armed.</summary>
    public Action? SaveStrategy;

    public UserPlayer[] Players => Data.Userplayer ??= [];

    public KickTackers Kickers => Data.Kickers ??= new KickTackers();

    public TeamStrategySeperated Strategy => Data.Teamstrategy ??= new TeamStrategySeperated();

    public void Load(TacticSeperatedData data)
    {
        Data = data;
        Tell<UserPlayer[]>();
        Tell<TeamStrategySeperated>();
        Tell<KickTackers>();
    }

    public UserPlayer? GetPlayerById(long? id) => id is { } v ? Players.FirstOrDefault(p => p.id == v) : null;

    public UserPlayer? GetPlayerByPosition(int pX, int pY) => Players.FirstOrDefault(p => p.placex == pX && p.placey == pY);

    public UserPlayer? GetSubPlayerForTutorial()
    {
        var bench = Players.Where(p => p.location == "bench").ToList();
        return bench.FirstOrDefault(p => p.position == PlayerPositions.Midfielder) ?? bench.FirstOrDefault();
    }

    public string? SetTeamFromation() => Formations.Recognise(Players);

    public void SaveData()
    {
        if (SetTeamFromation() != null)
            SendGamePlan?.Invoke();
    }

    public void SendPlayerToCol(UserPlayer player, Vector2 destPosition, bool shouldRepaint)
    {
        player.location = "in";
        player.placex = (int)destPosition.X;
        player.placey = (int)destPosition.Y;
        if (shouldRepaint)
            Tell<UserPlayer[]>();
    }

    public void SendPlayerToBench(UserPlayer player, Vector2 destPosition, bool shouldRepaint)
    {
        Log.Info("bench move of shirt " + player.shirtnumber, TAG);
        player.location = "bench";
        player.placey = (int)destPosition.Y;
        RemoveFromKicker(player.id);
        if (shouldRepaint)
            Tell<UserPlayer[]>();
    }

    /// <summary>Takes the player of that id off the sheet, and out of every set-piece role; an unknown id moves nobody.</summary>
    public void SendPlayerToOut(long sourceID, bool shouldRepaint)
    {
        if (GetPlayerById(sourceID) is not { } player)
            return;
        RemoveFromKicker(sourceID);
        player.location = "out";
        if (shouldRepaint)
            Tell<UserPlayer[]>();
    }

    public static void SwitchCapitan(UserPlayer player1, UserPlayer player2) =>
        (player1.iscaptain, player2.iscaptain) = (player2.iscaptain, player1.iscaptain);

    public void RemoveFromKicker(long playerId)
    {
        var k = Kickers;
        foreach (var role in KickerRoles.All)
        {
            if (KickerRoles.Get(k, role) == playerId)
                KickerRoles.Set(k, role, null);
        }

        Tell<KickTackers>();
    }

    public void SetKicker(UserPlayer source, string type)
    {
        KickerRoles.Set(Kickers, type, source.id);
        SaveData();
        Tell<KickTackers>();
    }

    /// <summary>
    /// Lays the cells out over the squad, goalkeeper first. With too few fit players it logs and changes nothing:
    /// counting comes before any player is made "in".
    /// </summary>
    public void SelectFormation(IReadOnlyList<Vector2> formation)
    {
        var userId = InstanceManager.Instance?.me?.id ?? 0;
        var onPitch = Players.Where(p => p.location == "in").ToList();
        if (onPitch.Count <= 10)
        {
            if (Players.Length < 11)
            {
                Log.Error("Team has less that 11 players. userId:" + userId, TAG);
                return;
            }

            var fit = Players.Where(p => p.CanPlay && p.location != "in").ToList();
            if (onPitch.Count + fit.Count <= 10)
            {
                Log.Error("Team has less than 11 players that can play. some of them has injury or suspended. userId: " + userId, TAG);
                return;
            }

            foreach (var p in fit.Take(11 - onPitch.Count))
                p.location = "in";
            onPitch = Players.Where(p => p.location == "in").ToList();
        }

        // A stable sort keeps list order within a position.
        onPitch = onPitch.OrderBy(p => PlayerPositions.Rank(p.position)).ToList();
        for (var i = 0; i < formation.Count && i < onPitch.Count; i++)
        {
            onPitch[i].placex = (int)formation[i].X;
            onPitch[i].placey = (int)formation[i].Y;
        }

        foreach (var p in onPitch.Skip(formation.Count))
            p.location = "out";
        SaveData();
        Tell<UserPlayer[]>();
    }

    /// <summary>
    /// The player panel reports a change. The board's unsaved place of the player is kept, since the panel's copy
    /// was taken before the move; a sold or released player leaves the list and every set-piece role.
    /// </summary>
    public void UpdateUserplayer(long id, UserPlayer? player)
    {
        var index = Array.FindIndex(Players, p => p.id == id);
        if (player == null)
        {
            if (index >= 0)
                Data.Userplayer = Players.Where((_, i) => i != index).ToArray();
            RemoveFromKicker(id);
        }
        else if (index >= 0)
        {
            if (player.iscaptain)
            {
                foreach (var p in Players)
                    p.iscaptain = false;
            }

            var old = Players[index];
            player.location = old.location;
            player.placex = old.placex;
            player.placey = old.placey;
            Players[index] = player;
        }

        Tell<UserPlayer[]>();
    }

    public void SelectStrategy(StrategiesConstraint preset)
    {
        var s = Strategy;
        foreach (var slider in StrategySliders.Names)
            StrategySliders.Set(s, slider, StrategySliders.Clamp(StrategySliders.Get(s, slider), StrategySliders.Min(preset, slider), StrategySliders.Max(preset, slider)));
        s.strategy = preset.strategyType.ToString().ToLowerInvariant();
        SaveStrategy?.Invoke();
        Tell<TeamStrategySeperated>();
    }

    /// <summary>Ignored when the value is unchanged or no preset carries the strategy's name.</summary>
    public void SetSliderValue(string sliderName, int value)
    {
        var s = Strategy;
        if (StrategySliders.Get(s, sliderName) == value || StrategiesConstraint.For(s.strategy) is not { } preset)
            return;
        StrategySliders.Set(s, sliderName, StrategySliders.Clamp(value, StrategySliders.Min(preset, sliderName), StrategySliders.Max(preset, sliderName)));
        Tell<TeamStrategySeperated>();
    }

    private void Tell<T>() => Announce?.Invoke(typeof(T));
}
