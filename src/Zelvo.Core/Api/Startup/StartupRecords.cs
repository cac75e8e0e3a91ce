using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Training;

namespace Zelvo.Core.Api.Startup;

/// <summary>The catalogues that are the same for every club.</summary>
public class StaticLoadingDataData
{
    public Building? building;
    public Staff? staff;
    public Sponsor[]? sponsor;
}

/// <summary>The club's own state, fetched at every start.</summary>
public class DynamicLoadingDataData
{
    public UserBuilding? userBuilding;
    public UserStaff? userStaff;
    public FriendData[]? friendsList;
    public UserSponsor? userSponsor;
    public int servertime;
    public int countMessage;
    public int countFriendlyRequest;
    public TrainTimeData? trainTimeData;
    public PormotionData? promotion;
    public long leagueId;
}

/// <summary>The timed offer shown after sign-in.</summary>
public class PormotionData
{
    public buildings? building;
    public int diamond;
    public int expireTime;
    public int price;
    public int priceAfterDiscount;
    public int discount;
}

// The server's name for this record; screens look it up by that name.
#pragma warning disable CS8981
/// <summary>The building levels an offer includes.</summary>
public class buildings
{
    public string? Stadium;
    public string? Trainingground;
    public string? Managebuilding;
}
#pragma warning restore CS8981

public class StaticLoadingDataResponse : DataResponse<StaticLoadingDataData>
{
}

public class DynamicLoadingDataResponse : DataResponse<DynamicLoadingDataData>
{
}
