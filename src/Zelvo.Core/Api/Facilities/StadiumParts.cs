namespace Zelvo.Core.Api.Facilities;

public class DressingBuilding : BaseStadiumBuilding
{
    public int recover_energy;
}

public class MuseumBuilding : BaseStadiumBuilding
{
    public int income;
}

public class ParkingBuilding : BaseStadiumBuilding
{
    public int capacity;
    public int income;
}

public class PitchgrassBuilding : BaseStadiumBuilding
{
    public int reduce_injury;
}

public class RestaurantBuilding : BaseStadiumBuilding
{
    public int income;
}

public class ScoreboardBuilding : BaseStadiumBuilding
{
    public int distance_view;
}

/// <summary>The extra seats a seat level adds.</summary>
public class SeatBuilding : BaseStadiumBuilding
{
    public int number;
}
