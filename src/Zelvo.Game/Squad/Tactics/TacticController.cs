using System.Collections;
using System.Numerics;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.State.Routines;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// The tactics screen's controller: loads the game plan, carries out the board's moves through its
/// <see cref="TacticPlan"/>, saves the whole plan after each accepted move and the strategy alone a second after the
/// sliders settle.
/// </summary>
public sealed class TacticController : BaseController
{
    public TacticsResponse? m_Response;
    public long gameId;
    public float nextSaveStrategyTime;
    public Routine? StrategySaverCorotine;

    public TacticController()
    {
        Plan.Announce = InformAll;
        Plan.SendGamePlan = () => SendSaveReq();
        Plan.SaveStrategy = SaveTeamstrategy;
    }

    public TacticPlan Plan { get; } = new();

    /// <summary>Sends the game plan; replaced in tests to see what would go out.</summary>
    public Func<updateGamePlanRequest, ResponsePromise> SendGamePlan { get; set; } = r => r.SendRequest();

    public Func<TeamStrategyRequest, ResponsePromise> SendStrategy { get; set; } = r => r.SendRequest();

    public override ServerResponse? Response
    {
        get => m_Response;
        set
        {
            m_Response = value as TacticsResponse;
            if (m_Response?.data is { } data)
                Plan.Load(data);
        }
    }

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        RegisterTypes();
        var request = new TacticsGetRequest();
        promise = request.SendRequest();
        ShowLoading(false);
        promise.Done(reply =>
        {
            // A reply without a plan keeps the one on the board.
            if (reply is TacticsResponse { data: not null } tactics)
                Response = tactics;
        });
    }

    /// <summary>Shows a given plan without asking the server; later saves carry the match id.</summary>
    public void SetTacticData(long matchId, UserPlayer[] players, TeamStrategy strategy)
    {
        RegisterTypes();
        gameId = matchId;
        Response = new TacticsResponse
        {
            data = new TacticSeperatedData { Userplayer = players, Kickers = new KickTackers(strategy), Teamstrategy = new TeamStrategySeperated(strategy) },
        };
    }

    public UserPlayer? GetPlayerById(long? id) => Plan.GetPlayerById(id);

    public UserPlayer? GetPlayerByPosition(int pX, int pY) => Plan.GetPlayerByPosition(pX, pY);

    public UserPlayer? GetSubPlayerForTutorial() => Plan.GetSubPlayerForTutorial();

    public string? SetTeamFromation() => Plan.SetTeamFromation();

    public void SaveData() => Plan.SaveData();

    public void SelectFormation(IReadOnlyList<Vector2> formation) => Plan.SelectFormation(formation);

    public void SetKicker(UserPlayer source, string type) => Plan.SetKicker(source, type);

    public void RemoveFromKicker(long playerId) => Plan.RemoveFromKicker(playerId);

    public void UpdateUserplayer(long id, UserPlayer? player) => Plan.UpdateUserplayer(id, player);

    public void SelectStrategy(StrategiesConstraint preset) => Plan.SelectStrategy(preset);

    public void SetSliderValue(string sliderName, int value) => Plan.SetSliderValue(sliderName, value);

    public ResponsePromise SendSaveReq() =>
        SendGamePlan(new updateGamePlanRequest(Plan.Players, Plan.Strategy, Plan.Kickers, gameId));

    /// <summary>Sends without the formation test; a busy button stays off until the reply arrives.</summary>
    public void SaveButtonClick(Node? SaveBtn)
    {
        var button = SaveBtn?.Get<Button>();
        if (button != null)
            button.Interactable = false;
        SendSaveReq().OnAfterDone(() =>
        {
            if (button is { IsAlive: true })
                button.Interactable = true;
        });
    }

    /// <summary>
    /// Pushes the strategy save to a second from now. The routine runs on the shared host, so leaving the page
    /// within that second neither loses the change nor leaves a dead handle that blocks later saves.
    /// </summary>
    public void SaveTeamstrategy()
    {
        nextSaveStrategyTime = (float)Engine.Time.Time + 1f;
        if (StrategySaverCorotine is { IsDone: false })
            return;
        StrategySaverCorotine = CoroutineAgent2.For(Scene).Run(SaveStrategyWhenSettled());
    }

    public ResponsePromise SendSaveStrategy(TeamStrategySeperated strategy) => SendStrategy(new TeamStrategyRequest(strategy));

    private IEnumerator SaveStrategyWhenSettled()
    {
        while (Engine.Time.Time < nextSaveStrategyTime)
            yield return null;
        StrategySaverCorotine = null;
        SendSaveStrategy(Plan.Strategy);
    }

    private void RegisterTypes()
    {
        addType<UserPlayer[]>("data.Userplayer");
        addType<TeamStrategySeperated>("data.Teamstrategy");
        addType<KickTackers>("data.Kickers");
    }
}
