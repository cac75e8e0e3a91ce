using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

public class ServerTimeObject
{
    public int time;
}

public class ServerTimeResponse : DataResponse<ServerTimeObject>
{
}

public class ServerTimeRequest : ApiRequest<ServerTimeResponse>
{
    public const string URL = "users/getTime/";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

public static class ServerClockRefresh
{
    extension(ServerTimeHelper)
    {
        /// <summary>
        /// Asks the server for its clock; a reply with a time other than 0 sets the stamp, then the callback runs
        /// with the reply either way.
        /// </summary>
        public static ResponsePromise UpdateTime(onRequestComplete? callback)
        {
            return new ServerTimeRequest().SendRequest().Done(reply =>
            {
                if (reply is ServerTimeResponse { data.time: not 0 and var time })
                    ServerTimeHelper.UpdateTime(time);
                callback?.Invoke(reply);
            });
        }
    }
}
