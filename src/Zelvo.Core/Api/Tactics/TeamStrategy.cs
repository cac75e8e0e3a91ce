namespace Zelvo.Core.Api.Tactics;

/// <summary>A club's tactic as the server sends it: the six set-piece takers, five sliders and the preset's name.</summary>
public class TeamStrategy
{
    public int? ATT;
    public int? LC;
    public int? LFK;
    public int? PK;
    public int? RC;
    public int? SFK;
    public int attdef;
    public int defline;
    public int plsupport;
    public int pressing;
    public int suprange;
    public string? strategy;
}

/// <summary>The six set-piece takers as the tactics board edits them; a role may have nobody.</summary>
public class KickTackers
{
    public long? ATT;
    public long? LC;
    public long? LFK;
    public long? PK;
    public long? RC;
    public long? SFK;

    public KickTackers()
    {
    }

    public KickTackers(TeamStrategy strategy)
    {
        ATT = strategy.ATT;
        LC = strategy.LC;
        LFK = strategy.LFK;
        PK = strategy.PK;
        RC = strategy.RC;
        SFK = strategy.SFK;
    }
}

/// <summary>The five sliders (0 to 20) and the preset's name, as the tactics board edits them.</summary>
public class TeamStrategySeperated
{
    public int attdef;
    public int defline;
    public int plsupport;
    public int pressing;
    public int suprange;
    public string? strategy;

    public TeamStrategySeperated()
    {
    }

    public TeamStrategySeperated(TeamStrategy server)
    {
        attdef = server.attdef;
        defline = server.defline;
        plsupport = server.plsupport;
        pressing = server.pressing;
        suprange = server.suprange;
        strategy = server.strategy;
    }

    /// <summary>The presets; a tactic's <c>strategy</c> text is the lower-case name of one.</summary>
    public enum Strategies
    {
        Default = 0,
        Corner = 1,
        Inside = 2,
        Counter = 3,
        Longball = 4,
    }
}
