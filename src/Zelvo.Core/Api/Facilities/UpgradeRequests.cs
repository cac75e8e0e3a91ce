using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Facilities;

/// <summary>Buys or upgrades a building, the stadium or a stadium part to the catalogue level of the given id.</summary>
public class UpgradeBuildingRequest : ApiRequest<ServerResponse>
{
    public const string buildingURL = "Userbuildings/upgradeBuilding";
    public const string stadiaURL = "Userstadia/upgradeStadiumBuilding";

    public string URL;
    public long buildingID;

    /// <summary>The lower-case kind: a building kind, "stadium", or a stadium part (with the stadium flag).</summary>
    public string buildingType;

    public UpgradeBuildingRequest(bool isUserStadia, long buildingID, string buildingType)
    {
        URL = isUserStadia ? stadiaURL : buildingURL;
        this.buildingID = buildingID;
        this.buildingType = buildingType;
    }

    public override ResponsePromise SendRequest() =>
        Post(URL, "buildingId=" + FormBody.Number(buildingID) + "&buildingType=" + FormBody.Escape(buildingType));
}

/// <summary>Hires or upgrades a staff member to the catalogue level of the given id, or fires the kind.</summary>
public class UpgradeStaffRequest : ApiRequest<ServerResponse>
{
    public const string URL = "Userstaffs/upgradeStaff";
    public const string FireURL = "Userstaffs/fireStaff";

    public long staffId;

    /// <summary>The lower-case staff kind.</summary>
    public string staffType;
    public bool isFire;

    public UpgradeStaffRequest(long staffId, string staffType, bool isFire)
    {
        this.staffId = staffId;
        this.staffType = staffType;
        this.isFire = isFire;
    }

    public override ResponsePromise SendRequest() =>
        Post(isFire ? FireURL : URL, "staffId=" + FormBody.Number(staffId) + "&staffType=" + FormBody.Escape(staffType));
}

public class SignContractRequest : ApiRequest<ServerResponse>
{
    public const string URL = "usersponsors/signContract";

    public long sponsorId;

    public SignContractRequest(long sponsorId) => this.sponsorId = sponsorId;

    public override ResponsePromise SendRequest() => Post(URL, "sponsorId=" + FormBody.Number(sponsorId));
}
