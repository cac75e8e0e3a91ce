using System.Globalization;

namespace Zelvo.Core.Api.Facilities;

public class HospitalBuilding : BaseBuilding
{
    public int injury_recovery;
    public int preparation_recovery;

    public override string[] Abilities => [Text.Of(injury_recovery), Text.Of(preparation_recovery)];
}

public class ManageBuilding : BaseBuilding
{
    public int capacity;
    public int produce_coin_per_day;
    public int reputation;

    public override string[] Abilities => [Text.Of(reputation), Text.Of(produce_coin_per_day)];
}

public class RndBuilding : BaseBuilding
{
    public int capacity;
    public int generate_per_day;

    public override string[] Abilities => [Text.Of(capacity), Text.Of(generate_per_day)];
}

public class TrainingGround : BaseBuilding
{
    public int train_time;

    public override string[] Abilities => [Text.Of(train_time)];
}

public class TransferBuilding : BaseBuilding
{
    public int transfer_tax;

    public override string[] Abilities => [Text.Of(transfer_tax)];
}

public class TransportBuilding : BaseBuilding
{
    public int satisfaction;
    public int capacity;

    public override string[] Abilities => [Text.Of(satisfaction), Text.Of(capacity)];
}

public class YouthacademyBuilding : BaseBuilding
{
    public int transfer_youth_player;

    public override string[] Abilities => [Text.Of(transfer_youth_player)];
}

public class StadiumBuilding : BaseBuilding
{
    public int capacity;
    public int ticket_price;

    public override string[] Abilities => [Text.Of(capacity), Text.Of(ticket_price)];
}

/// <summary>Level values are shown as plain decimal digits, whatever the device's culture.</summary>
internal static class Text
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);
}
