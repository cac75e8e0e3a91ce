using Zelvo.Core.Api.Common;
using Zelvo.Core.State;

namespace Zelvo.Core.Api.Facilities;

public class UserBuildingData
{
    public int servertime;
    public UserBuilding? userBuilding;
    public Building? building;
}

public class UserStaffData
{
    public int servertime;
    public UserStaff? userStaff;
    public Staff? staff;
}

public class ContractsData
{
    public Sponsor[]? sponsor;
    public UserSponsor? userSponsor;
    public int serverTime;
}

/// <summary>The buildings screen's data, taken from the game state's caches once start-up data has arrived.</summary>
public class UserBuildingResponse : ServerResponse
{
    public UserBuildingData? data = new();

    public UserBuildingResponse()
    {
        if (InstanceManager.Instance is { IsDataRecived: true } state)
        {
            data.servertime = state.now;
            data.userBuilding = state.myBuildings;
            data.building = state.buildingList;
        }
    }
}

/// <summary>The staff screen's data, taken from the game state's caches once start-up data has arrived.</summary>
public class UserStaffResponse : ServerResponse
{
    public UserStaffData? data = new();

    public UserStaffResponse()
    {
        if (InstanceManager.Instance is { IsDataRecived: true } state)
        {
            data.servertime = state.now;
            data.userStaff = state.myStaffs;
            data.staff = state.staffList;
        }
    }
}

/// <summary>The sponsors screen's data, taken from the game state's caches while a user is signed in.</summary>
public class ContractsResponse : ServerResponse
{
    public ContractsData? data = new();

    public ContractsResponse()
    {
        if (InstanceManager.Instance is { IsLoginComplete: true } state)
        {
            data.serverTime = ServerTimeHelper.ServerTimeStamp;
            data.userSponsor = state.mySponsors;
            data.sponsor = state.sponsorList;
        }
    }
}

public class FinancesResponse : DataResponse<FinancesData[]>
{
}

public class BanksResponse : ServerResponse
{
    public class BanksData
    {
        /// <summary>The coin price of the research-point pack bought with coins.</summary>
        public int coinPrice;
        public ShopItems? shopItem;
    }

    public BanksData? data;
}

/// <summary>The packs the bank offers.</summary>
public class ShopItems
{
    public ShopItem[]? PromotionPack;
}

public class ShopItem
{
    public int diamond;
}
