/*
 * Requests the cup bracket for the current league and, when the reply arrives, stores it and
 * informs the views bound to KnockoutItem[].
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.State;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Cup;

/// <summary>The cup bracket of the manager's league.</summary>
public sealed class KnockoutTableController : BaseController
{
    public KnockoutTableResponse? m_Response;

    public override ServerResponse? Response
    {
        get => m_Response;
        // A reply of another type is stored as null.
        set => m_Response = value as KnockoutTableResponse;
    }

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        addType<KnockoutItem[]>("data");
        // Without an instance the request goes out with league 0.
        var current = promise = new KnockoutTableIndexRequest(InstanceManager.Instance?.leagueId ?? 0).SendRequest();
        ShowLoading(false);
        current.Done(reply =>
        {
            // A newer request replaces promise, so a late reply to an older one is dropped.
            if (current != promise || !IsAlive)
                return;
            Response = reply;
            InformAll<KnockoutItem[]>();
        });
    }
}
