using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Players;

namespace Zelvo.Core.Api.Transfer;

/// <summary>The club's transfer screen: its transfer staff and office, the history both ways and its players.</summary>
public class UserplayertransfersSellData : ServerObject
{
    public TransferManager? transfermanager;
    public TransferBuilding? transferbuildingInfo;
    public UserPlayerTransferSell[]? userplayerTransferListSell;
    public UserPlayerTransferBuy[]? userplayerTransferListBuy;
    public UserPlayer[]? userplayerList;
    public Team? Team;
}

public class UserplayertransfersBuyData
{
    public TransferManager? transfermanager;
    public UserPlayerTransferBuy[]? userplayerTransferList;
    public UserplayerSale[]? userplayerSaleList;
}
