using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;

namespace Zelvo.Core.Api.Transfer;

public class TransferResponse : DataResponse<AuctionData>
{
}

public class TransferInfoResponse : DataResponse<TransferInfo>
{
}

public class SellPlayerResponse : DataResponse<SellPlayerData>
{
}

public class SearchUserPlayerResponse : DataResponse<UserPlayer[]>
{
}

public class UserplayertransfersSellResponse : DataResponse<UserplayertransfersSellData>
{
}

public class UserplayertransfersBuyResponse : DataResponse<UserplayertransfersBuyData>
{
}
