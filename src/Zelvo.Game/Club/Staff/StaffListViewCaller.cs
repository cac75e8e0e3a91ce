using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// Fills the six kind grids from each staff reply, through the one level table. The hired level's id and salary
/// time are kept per kind, so a row drawn a few frames later still paints with its own kind's values.
/// </summary>
public sealed class StaffListViewCaller : Zelvo.Engine.Scenes.Component
{
    /// <summary>The order the grids are filled in.</summary>
    public static readonly UserStaff.StaffType[] FillOrder =
    [
        UserStaff.StaffType.Assistantcoach, UserStaff.StaffType.Trainer, UserStaff.StaffType.Doctor,
        UserStaff.StaffType.Bodybuildingtrainer, UserStaff.StaffType.Transfermanager, UserStaff.StaffType.Coachacademy,
    ];

    private readonly Dictionary<UserStaff.StaffType, (long Id, int SalaryTime)> templates = [];

    public StaffListView? StaffList;
    public Node? AssistantcoachGrid;
    public Node? TrainerGrid;
    public Node? DoctorGrid;
    public Node? BodyBuildingGrid;
    public Node? TransferManagerGrid;
    public Node? CoachAcademyGrid;

    private StaffController? controller;

    public void Bind(StaffController staff)
    {
        controller = staff;
        staff.Changed += OnObjectChange;
    }

    // The table draws through the scene's routines: the first fill waits until the page is in one.
    protected override void Start() => OnObjectChange(controller?.Response.data);

    public Node? GridOf(UserStaff.StaffType kind) => kind switch
    {
        UserStaff.StaffType.Assistantcoach => AssistantcoachGrid,
        UserStaff.StaffType.Trainer => TrainerGrid,
        UserStaff.StaffType.Doctor => DoctorGrid,
        UserStaff.StaffType.Bodybuildingtrainer => BodyBuildingGrid,
        UserStaff.StaffType.Transfermanager => TransferManagerGrid,
        UserStaff.StaffType.Coachacademy => CoachAcademyGrid,
        _ => null,
    };

    /// <summary>The hired level id (-1 for nobody) and salary time the kind's rows paint with.</summary>
    public (long Id, int SalaryTime) TemplateOf(UserStaff.StaffType kind) => templates.GetValueOrDefault(kind, (-1, -1));

    public void OnObjectChange(UserStaffData? data)
    {
        if (data == null || Node.Scene == null)
            return;
        foreach (var kind in FillOrder)
        {
            if (GridOf(kind) is { } grid)
                CreateStaffList(StaffHiring.Levels(data.staff, kind), StaffHiring.Hired(data.userStaff, kind), kind, grid, StaffTexts.SalaryTime(data.userStaff?.Userstaff, kind));
        }
    }

    public void CreateStaffList(BaseStaff[] levels, BaseStaff? current, UserStaff.StaffType staffType, Node grid, int currentSalaryTime)
    {
        if (StaffList == null)
            return;
        var template = (current?.id ?? -1, currentSalaryTime);
        templates[staffType] = template;
        StaffList.Reset(grid);
        foreach (var row in grid.Children.Select(c => c.Get<StaffRowTable>()).OfType<StaffRowTable>())
            (row.Staff, row.CurrentStaffID, row.CurrentSalaryTime) = (staffType, template.Item1, template.currentSalaryTime);
        StaffList.OnObjectChange(levels);
    }
}
