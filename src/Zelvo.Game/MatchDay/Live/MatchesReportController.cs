using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.MatchDay.Live;

/// <summary>
/// Decides which match the live page shows, fetches its report and hands it to the page's views. Once the first
/// steps are over, the manager's own match of today wins while it is live, whichever match was asked for (a replay
/// from its details, a match card); a finished match is replayed from its kick-off.
/// </summary>
public sealed class MatchesReportController : BaseController
{
    public GameReportResponse? m_Response;
    public Node? startCountDown;
    public long MatchId = -1;
    public int debugtime;
    public bool Debug;

    /// <summary>The page's tabs; their first one is switched back on when the page hides, so a return finds it.</summary>
    public ToggleController? toggleController;

    /// <summary>Sends the report call; the request's own send unless a caller plugs in another.</summary>
    public Func<MatchesLiveReportFileRequest, Core.Transport.ResponsePromise> Send { get; set; } = r => r.SendRequest();

    public Func<double> ServerNow { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    public override ServerResponse? Response { get => m_Response; set => m_Response = value as GameReportResponse; }

    public GameReportData? Report => m_Response?.data;

    /// <summary>Where the page's back button leads (the details the replay was opened from); none hides the button.</summary>
    public Action? Back { get; private set; }

    /// <summary>Raised when <see cref="Back"/> changes, so the page shows or hides its back button.</summary>
    public event Action? BackChanged;

    public void ShowMatch(long matchId, bool debug)
    {
        MatchId = matchId;
        Debug = debug;
        SetBack(null);
    }

    /// <summary>Shows a match asked for from elsewhere (or the live match in its place), with a way back there.</summary>
    public void ShowMatch(long matchId, bool debug, Action back)
    {
        ShowMatch(matchId, debug);
        SetBack(back);
    }

    /// <summary>The back button's click: leaves the page for where it came from.</summary>
    public void GoBack()
    {
        var back = Back;
        SetBack(null);
        back?.Invoke();
    }

    private void SetBack(Action? back)
    {
        Back = back;
        BackChanged?.Invoke();
    }

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        addType<GameReportData>("data");
        addType<MatchPlayersCondition>("data.userplayerConditions");
        addType<UserPlayerFace[]>("data.userplayerFaces");
        if (TutorialStage.Current >= 9 && InstanceManager.Instance?.myTodayMatches.FirstOrDefault(m => m.IsMyMatch && m.Match?.state == Core.Api.Matches.Match.Live) is { } live)
        {
            // The live match replaces the one asked for; a replay asked for is then dropped too.
            if (live.id != MatchId)
                Debug = false;
            MatchId = live.id;
        }

        startCountDown?.SetActive(true);
        var requested = MatchId;
        promise = Send(new MatchesLiveReportFileRequest(requested));
        ShowLoading(true);
        promise.Done(reply => OnReply(reply as GameReportResponse));
    }

    private void OnReply(GameReportResponse? reply)
    {
        startCountDown?.SetActive(false);
        if (reply is not { Successful: true } || reply.data == null)
            return;
        m_Response = reply;
        if (Debug)
        {
            Debug = false;
            if (reply.data.matchInfo?.Match is { } match)
                match.matchtime = (int)ServerNow() - (2 * debugtime);
        }

        InformAll<GameReportData>();
        InformAll<MatchPlayersCondition>();
        InformAll<UserPlayerFace[]>();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        SetBack(null);
        if (toggleController?.toggles.FirstOrDefault() is { } first)
            first.Node.SetActive(true);
    }

    /// <summary>0 when the user manages the home side, 1 the away side, 2 neither.</summary>
    public int GetMyTeamSide()
    {
        var me = InstanceManager.Instance?.me?.id;
        var sides = Report?.liveReportData;
        return me != null && sides?.home?.user_id == me ? 0 : me != null && sides?.away?.user_id == me ? 1 : 2;
    }
}
