using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Transport;

namespace Zelvo.Game.Club.Finance;

/// <summary>
/// Asks the server for a day's account lines. Only the latest request's reply paints and ends the busy state, so a
/// late reply for an earlier day never fills the list under a newer date.
/// </summary>
public sealed class FinancesController
{
    private int latest;

    public Func<FinancesRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    public FinancesResponse? Response { get; private set; }

    public bool Loading { get; private set; }

    /// <summary>The start of the day shown, unix seconds.</summary>
    public double Day { get; private set; }

    /// <summary>Raised with each painted reply's lines; empty for a failed reply or a day without lines.</summary>
    public event Action<FinancesData[]>? Changed;

    /// <summary>Told a latest reply that brought no lines (not reached, unreadable, refused), with the day it asked for.</summary>
    public event Action<ServerResponse>? Failed;

    private (double Start, double End) asked;

    /// <summary>Asks again for the day of the last request.</summary>
    public void Again() => Request(asked.Start, asked.End);

    /// <summary>Opening asks for today: local midnight to midnight + 86400.</summary>
    public void OnGetData(bool on, bool isFarsi)
    {
        if (!on)
            return;
        var (y, m, d) = FinanceDays.Today(isFarsi);
        var start = FinanceDays.DayStart(y, m, d, isFarsi);
        Request(start, start + 86400);
    }

    public void Request(double start, double end)
    {
        var ticket = ++latest;
        Day = start;
        asked = (start, end);
        Loading = true;
        Send(new FinancesRequest(start, end)).Done(reply =>
        {
            if (ticket != latest)
                return;
            Loading = false;
            Response = reply as FinancesResponse;
            Changed?.Invoke(Response?.data ?? []);
            if (Response is not { Successful: true, data: not null })
                Failed?.Invoke(reply);
        });
    }
}
