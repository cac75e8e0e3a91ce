using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Facilities;

// The screens build these replies from the game state's caches; the calls remain for the server's own checks.

public class UserBuildingIndexRequest : ApiRequest<UserBuildingResponse>
{
    public const string URL = "userbuildings/index";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

public class UserStaffIndexRequest : ApiRequest<UserStaffResponse>
{
    public const string URL = "userstaffs/index";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

public class ContractsIndexRequest : ApiRequest<ContractsResponse>
{
    public const string URL = "sponsors";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}
