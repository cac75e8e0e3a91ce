namespace Zelvo.Core.Api.Facilities;

/// <summary>Every level of every building kind, the same for all clubs.</summary>
public class Building
{
    public HospitalBuilding[]? Hospital;
    public ManageBuilding[]? Managebuilding;
    public RndBuilding[]? Rnd;
    public TrainingGround[]? Trainingground;
    public TransferBuilding[]? Transferbuilding;
    public TransportBuilding[]? Transport;
    public YouthacademyBuilding[]? Youthacademy;
    public StadiaBuilding[]? Stadium;
}

/// <summary>One stadium level with the part levels that can be bought for it.</summary>
public class StadiaBuilding
{
    public DressingBuilding[]? Dressing;
    public MuseumBuilding[]? Museum;
    public ParkingBuilding[]? Parking;
    public PitchgrassBuilding[]? Pitchgrass;
    public RestaurantBuilding[]? Restaurant;
    public ScoreboardBuilding[]? Scoreboard;
    public SeatBuilding[]? Seat;
    public StadiumBuilding? Stadium;
}

/// <summary>Every level of every staff kind.</summary>
public class Staff
{
    public AssistantCoach[]? Assistantcoach;
    public BodyBuildingTrainer[]? Bodybuildingtrainer;
    public CoachAcademy[]? Coachacademy;
    public Doctor[]? Doctor;
    public Trainer[]? Trainer;
    public TransferManager[]? Transfermanager;
}
