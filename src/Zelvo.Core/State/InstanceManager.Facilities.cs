using Zelvo.Core.Api.Facilities;

namespace Zelvo.Core.State;

public sealed partial class InstanceManager
{
    /// <summary>The club's buildings, replaced after an upgrade.</summary>
    public UserBuilding? myBuildings;

    /// <summary>The building catalogue.</summary>
    public Building? buildingList;

    public UserStaff? myStaffs;
    public Staff? staffList;
    public UserSponsor? mySponsors;
    public Sponsor[]? sponsorList;
}
