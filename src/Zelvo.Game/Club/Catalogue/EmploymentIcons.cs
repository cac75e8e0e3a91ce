using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Club.Catalogue;

/// <summary>The pictures shown on a staff card while nobody of that kind is hired; two kinds have none.</summary>
public sealed record EmploymentIcons(PictureEntry? Doctor, PictureEntry? Bodybuildingtrainer, PictureEntry? Transfermanager, PictureEntry? Coachacademy)
{
    public PictureEntry? Of(UserStaff.StaffType kind) => kind switch
    {
        UserStaff.StaffType.Doctor => Doctor,
        UserStaff.StaffType.Bodybuildingtrainer => Bodybuildingtrainer,
        UserStaff.StaffType.Transfermanager => Transfermanager,
        UserStaff.StaffType.Coachacademy => Coachacademy,
        _ => null,
    };
}
