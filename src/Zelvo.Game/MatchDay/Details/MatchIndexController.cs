using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>
/// The match details popup: any screen asks for a match by id; the popup shows itself with its own spinner and
/// paints when the reply is in. A failed or late reply closes it rather than showing the match before.
/// </summary>
public sealed class MatchIndexController : BaseController
{
    public const float MatchIndexTimeoutSeconds = 15;
    public new const string TAG = "MatchIndex controller";

    public bool isRequestingMatchIndex;
    public long requestingMatchId = -1;
    public MatchIndexResponse? m_Response;
    public long index = 1;
    public Node? AnimePanel;
    /// <summary>The popup's own spinner, shown in place of the panel while a request is out.</summary>
    public Node? MyLoading;

    private TimedCall? requestTimeoutCoroutine;

    public Func<MatchIndexRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    public Func<MatchesLiveReportFileRequest, ResponsePromise> SendReport { get; set; } = r => r.SendRequest();

    /// <summary>Opens the replay of the shown match: its id and whether it was played.</summary>
    public Action<long, bool>? OpenReplay;

    /// <summary>The scroll views put back at their top whenever the popup is hidden.</summary>
    public readonly List<Zelvo.Engine.Controls.ScrollView> resetableScrollRects = [];

    /// <summary>The popup has its own spinner; the page-switch overlay must not hold its views back.</summary>
    public override Zelvo.Game.Shell.Framework.ILoading? Loading => null;

    public bool IsRequestingMatchIndex => isRequestingMatchIndex;

    public override ServerResponse? Response { get => m_Response; set => m_Response = value as MatchIndexResponse; }

    public void Request(long id)
    {
        if (isRequestingMatchIndex)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "MatchIndex request ignored. Current: {0}, New: {1}", requestingMatchId, id), TAG);
            return;
        }

        isRequestingMatchIndex = true;
        requestingMatchId = id;
        addType<MatchIndexData>("data");
        index = id;
        Node.SetActive(true);
        AnimePanel?.SetActive(false);
        MyLoading?.SetActive(true);
        promise = Send(new MatchIndexRequest(id));
        requestTimeoutCoroutine?.Cancel();
        requestTimeoutCoroutine = Invoke(() => TimedOut(id), MatchIndexTimeoutSeconds);
        promise.Done(reply => OnReply(id, reply as MatchIndexResponse));
    }

    private void OnReply(long id, MatchIndexResponse? reply)
    {
        if (!isRequestingMatchIndex || requestingMatchId != id)
        {
            Log.Info("Ignoring stale MatchIndex response. matchId=" + id, TAG);
            return;
        }

        requestTimeoutCoroutine?.Cancel();
        try
        {
            if (reply is { Successful: true, data: { } data })
            {
                Zelvo.Game.Toolkit.Sfx.Play(s => s.popUpSFX);
                MyLoading?.SetActive(false);
                AnimePanel?.SetActive(true);
                m_Response = reply;
                InformAll<MatchIndexData>();
            }
            else
            {
                Log.Warning("MatchIndex request failed for matchId=" + id + ". Message: " + reply?.message, TAG);
                Close();
            }
        }
        finally
        {
            ClearRequestState();
        }
    }

    /// <summary>Shows given records, for a match read from elsewhere (and the gallery).</summary>
    public void Show(MatchIndexData data)
    {
        addType<MatchIndexData>("data");
        Node.SetActive(true);
        MyLoading?.SetActive(false);
        AnimePanel?.SetActive(true);
        m_Response = new MatchIndexResponse { status = "success", data = data };
        index = data.Match?.id ?? index;
        InformAll<MatchIndexData>();
    }

    private void TimedOut(long id)
    {
        if (!isRequestingMatchIndex || requestingMatchId != id)
            return;
        Log.Warning("MatchIndex request timeout. matchId=" + id, TAG);
        ClearRequestState();
        Close();
    }

    public void ClearRequestState()
    {
        isRequestingMatchIndex = false;
        requestingMatchId = -1;
    }

    /// <summary>The popup's close ("BlackBack" and the close button).</summary>
    public void Close() => Node.SetActive(false);

    protected override void OnHidden()
    {
        requestTimeoutCoroutine?.Cancel();
        ClearRequestState();
        MyLoading?.SetActive(false);
        foreach (var scroll in resetableScrollRects)
            scroll.VerticalNormalizedPosition = 1;
    }

    public void ShowSavedReport()
    {
        var played = m_Response?.data?.Match?.state == Match.Played;
        Close();
        OpenReplay?.Invoke(index, played);
        Log.Warning("showSavedReport", TAG);
    }
}
