namespace Zelvo.Core.Api.Facilities;

/// <summary>The club's current level of each building kind; a kind not built is absent.</summary>
public class UserBuilding
{
    /// <summary>The building kinds; in lower case the types the upgrade call expects.</summary>
    public enum Type
    {
        Hospital = 0,
        Managebuilding = 1,
        Rnd = 2,
        Trainingground = 3,
        Transferbuilding = 4,
        Transport = 5,
        Youthacademy = 6,
        Userstadium = 7,
    }

    public HospitalBuilding? Hospital;
    public ManageBuilding? Managebuilding;
    public RndBuilding? Rnd;
    public TrainingGround? Trainingground;
    public TransferBuilding? Transferbuilding;
    public TransportBuilding? Transport;
    public YouthacademyBuilding? Youthacademy;
    public UserStadium? Userstadium;
    public UserBuildingDetail? Userbuilding;
}

/// <summary>The club's stadium level and the parts bought for it.</summary>
public class UserStadium
{
    public DressingBuilding? Dressing;
    public MuseumBuilding? Museum;
    public ParkingBuilding? Parking;
    public PitchgrassBuilding? Pitchgrass;
    public RestaurantBuilding? Restaurant;
    public ScoreboardBuilding? Scoreboard;
    public SeatBuilding? Seat;
    public StadiumBuilding? Stadium;

    /// <summary>A new stadium level starts without parts: called after a successful stadium upgrade.</summary>
    public void ResetAccessories()
    {
        Dressing = null;
        Museum = null;
        Parking = null;
        Pitchgrass = null;
        Restaurant = null;
        Scoreboard = null;
        Seat = null;
    }
}

/// <summary>When each building's maintenance is next due, unix seconds.</summary>
public class UserBuildingDetail
{
    public int hospital_maintenance_time;
    public int managebuilding_maintenance_time;
    public int rnd_maintenance_time;
    public int trainingground_maintenance_time;
    public int transferbuilding_maintenance_time;
    public int transport_maintenance_time;
    public int userstadium_maintenance_time;
    public int youthacademy_maintenance_time;
}
