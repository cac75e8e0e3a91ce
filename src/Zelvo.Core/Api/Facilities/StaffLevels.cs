namespace Zelvo.Core.Api.Facilities;

public class AssistantCoach : BaseStaff
{
    public string? ability;

    public override string[] Abilities => [ability ?? ""];
}

public class BodyBuildingTrainer : BaseStaff
{
    public int reduce_injury;
    public int increase_energy;

    public override string[] Abilities => [Text.Of(reduce_injury), Text.Of(increase_energy)];
}

public class CoachAcademy : BaseStaff
{
    public int train_person;

    public override string[] Abilities => [Text.Of(train_person)];
}

public class Doctor : BaseStaff
{
    public int reduce_injury;

    public override string[] Abilities => [Text.Of(reduce_injury)];
}

/// <summary>A trainer level; its durations are comma-separated lists, one entry per training length it allows.</summary>
public class Trainer : BaseStaff
{
    public string? time_per_person;
    public string? time_team;
    public int train_time;

    public override string[] Abilities => [Text.Of(train_time), time_per_person ?? "", time_team ?? ""];
}

public class TransferManager : BaseStaff
{
    /// <summary>Auctions the club may take part in per season.</summary>
    public int max_transfer;

    public override string[] Abilities => [Text.Of(max_transfer)];
}
