using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Platform.Analytics;
using Zelvo.Game.Shell.Startup;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// The buildings screen's data and purchases. Opening needs no call: the club's record and the catalogue came with
/// start-up, and the reply holds those very records, so what an upgrade writes is seen by every screen. A purchase
/// posts the upgrade and, once the server accepts, writes the bought level itself and repaints the views.
/// </summary>
public sealed class BuildingsController
{
    /// <summary>Asks OK or Cancel; the shared dialog unless a caller plugs in another.</summary>
    public Action<string, string, Action<bool>> Confirm { get; set; } =
        (title, text, answer) => DialogBoxUI.Show(title, text, DialogBoxButton.OkCancel, answer);

    /// <summary>Sends a call and hands back its promise; the request's own send unless a caller plugs in another.</summary>
    public Func<UpgradeBuildingRequest, Zelvo.Core.Transport.ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>Reports a confirmed building purchase to the usage events, by the kind's name.</summary>
    public Action<string> Opened { get; set; } = AnalyticsManager.LogBuildingOpened;

    /// <summary>The server clock estimate, unix seconds.</summary>
    public Func<int> Now { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    /// <summary>Whether the network is there; without it the no-internet dialog shows and nothing is posted.</summary>
    public Func<bool> Online { get; set; } = InternetConnectionDialogUI.EnsureAvailable;

    public UserBuildingResponse Response { get; private set; } = new() { data = new UserBuildingData() };

    /// <summary>Raised whenever the reply is new or changed: the views repaint from <see cref="Response"/>.</summary>
    public event Action<UserBuildingData>? Changed;

    /// <summary>The screen's toggle: on opens the screen, off does nothing.</summary>
    public void OnGetData(bool on)
    {
        if (on)
            Request();
    }

    /// <summary>The page the screen's overlay covers while the records are brought in; none tells the views at once.</summary>
    public Zelvo.Engine.Scenes.Node? Page { get; set; }

    public void Request() => LocalReply.Deliver(Page, new UserBuildingResponse(), false, r => Response = r, Inform);

    /// <summary>Shows given records, for a club read from elsewhere (and the gallery).</summary>
    public void Show(UserBuildingResponse response)
    {
        Response = response;
        Inform();
    }

    public long GetCurrentBuildingId(UserBuilding.Type type) => BuildingUpgrades.CurrentBuildingId(Response.data?.userBuilding, type);

    public long GetCurrentStadiumBuildingId(StadiumSegment part) => BuildingUpgrades.CurrentStadiumBuildingId(Response.data?.userBuilding, part);

    /// <summary>
    /// The buy prompt of a building level, an upgrade or a move down to a lower level; OK buys it and reports the
    /// purchase at once, whatever the server will answer.
    /// </summary>
    public void Buy(BaseBuilding level)
    {
        var kind = BuildingKinds.KindOf(level);
        var down = BuildingTexts.IsMoveDown(BuildingKinds.Level(Response.data?.userBuilding, kind), level);
        var prompt = down ? BuildingTexts.MoveDownPrompt(level.level, kind.ToString(), BuildingTexts.Price(level))
            : BuildingTexts.UpgradePrompt(level.level, kind.ToString(), BuildingTexts.Price(level));
        Confirm(TranslateHelper.Buy, prompt, ok =>
        {
            if (!ok)
                return;
            UpgradeBuilding(level.id, kind);
            Opened(kind.ToString());
        });
    }

    /// <summary>The buy prompt of a part level; <paramref name="busy"/> is ended by Cancel or by the reply.</summary>
    public void Buy(BaseStadiumBuilding level, Action? busy = null)
    {
        var part = BuildingKinds.SegmentOf(level);
        Confirm(TranslateHelper.Buy, BuildingTexts.UpgradePrompt(level.level, part.ToString(), BuildingTexts.Price(level)), ok =>
        {
            if (ok)
                UpgradeStadiumBuilding(level.id, part, busy);
            else
                busy?.Invoke();
        });
    }

    public void UpgradeBuilding(long id, UserBuilding.Type type)
    {
        if (!Online())
            return;
        Send(new UpgradeBuildingRequest(false, id, BuildingKinds.ServerType(type))).Done(reply =>
        {
            if (!reply.Successful || Response.data is not { } data)
                return;
            Log.Info("Upgrade building " + type);
            BuildingUpgrades.ApplyBuilding(data, id, type, Now());
            if (InstanceManager.Instance is { } state)
                state.myBuildings = data.userBuilding;
            Inform();
        });
    }

    public void UpgradeStadiumBuilding(long id, StadiumSegment part, Action? busy = null)
    {
        if (!Online())
        {
            busy?.Invoke();
            return;
        }

        Send(new UpgradeBuildingRequest(true, id, BuildingKinds.ServerType(part))).Done(reply =>
        {
            busy?.Invoke();
            if (!reply.Successful || Response.data is not { } data)
                return;
            Log.Info("Upgrade stadia building " + part);
            BuildingUpgrades.ApplyPart(data, id, part);
            Inform();
        });
    }

    private void Inform()
    {
        if (Response.data is { } data)
            Changed?.Invoke(data);
    }
}
