namespace Zelvo.Core.Api.Facilities;

/// <summary>The club's hired level of each staff kind; a kind nobody holds is absent.</summary>
public class UserStaff
{
    /// <summary>The staff kinds; in lower case the types the hire and fire calls expect.</summary>
    public enum StaffType
    {
        Assistantcoach = 0,
        Bodybuildingtrainer = 1,
        Coachacademy = 2,
        Doctor = 3,
        Trainer = 4,
        Transfermanager = 5,
        Userstaff = 6,
    }

    public AssistantCoach? Assistantcoach;
    public BodyBuildingTrainer? Bodybuildingtrainer;
    public CoachAcademy? Coachacademy;
    public Doctor? Doctor;
    public Trainer? Trainer;
    public TransferManager? Transfermanager;
    public UserStaffDetail? Userstaff;
}

/// <summary>When each salary is next due, unix seconds.</summary>
public class UserStaffDetail
{
    public int assistantcoach_salary_time;
    public int bodybuildingtrainer_salary_time;
    public int coachacademy_salary_time;
    public int doctor_salary_time;
    public int trainer_salary_time;
    public int transfermanager_salary_time;
}
