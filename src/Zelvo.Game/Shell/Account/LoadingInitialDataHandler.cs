using Zelvo.Core.Api.Startup;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Platform;

namespace Zelvo.Game.Shell.Account;

/// <summary>
/// Fetches the static catalogues and the club's dynamic data at the same time and puts them into the game state; the
/// callback hears once, when both replies are in, whether both succeeded.
/// </summary>
public sealed class LoadingInitialDataHandler : Component
{
    public const int SponsorNotificationId = 1;

    public Action<bool>? CB;
    public int Recived;
    private bool allSucceeded;

    public void StartGettingData(Action<bool> callback)
    {
        CB = callback;
        Recived = 0;
        allSucceeded = true;
        new StaticLoadingDataRequest().SendRequest().Done(reply =>
        {
            if (reply.Successful && reply is StaticLoadingDataResponse { data: { } data } && InstanceManager.Instance is { } state)
            {
                state.buildingList = data.building;
                state.staffList = data.staff;
                state.sponsorList = data.sponsor;
            }

            Count(reply.Successful);
        });
        new DynamicLoadingDataRequest().SendRequest().Done(reply =>
        {
            if (reply.Successful && reply is DynamicLoadingDataResponse { data: { } data } && InstanceManager.Instance is { } state)
            {
                Store(state, data);
                ScheduleSponsorNotice(state);
                // The menu's badges read these records, which arrive after the sign-in it first counted from.
                Menu.SideMenuController.Instance?.OnClick();
            }

            Count(reply.Successful);
        });
    }

    private static void Store(InstanceManager state, DynamicLoadingDataData data)
    {
        state.myBuildings = data.userBuilding;
        state.myStaffs = data.userStaff;
        state.mySponsors = data.userSponsor;
        state.myFriends = data.friendsList;
        state.messageCount = data.countMessage;
        state.firendlyMatchRequestCount = data.countFriendlyRequest;
        state.trainTimeData = data.trainTimeData;
        state.promotion = data.promotion;
        state.leagueId = data.leagueId;
    }

    // A club without a sponsor contract has no Usersponsor at all.
    private static void ScheduleSponsorNotice(InstanceManager state)
    {
        if (state.mySponsors?.Usersponsor is not { } contract)
            return;
        var delay = contract.expiretime - ServerTimeHelper.ServerTimeStamp;
        LocalNotificationHelper.Instance.SendNotification(SponsorNotificationId, "Sponsor", TimeSpan.FromSeconds(delay),
            TranslateHelper.Sponsors, TranslateHelper.SponsorContractFinish, new Color(1, 1, 1, 1), "Contracts", false, false,
            LocalNotificationHelper.NotificationExecuteMode.Inexact);
    }

    private void Count(bool succeeded)
    {
        allSucceeded &= succeeded;
        Recived++;
        if (Recived == 2)
            CB?.Invoke(allSucceeded);
    }
}
