/*
 * Paints a profile's head and statistics and routes its buttons to the controller. Bind finds the
 * parts by node name, OnObjectChange writes the figures and then picks the actions from the
 * controller's cached friends, and ApplyFriendStatus switches the buttons. The friend, match and
 * report actions go through Controller, so without one they do nothing. Round and Number are the
 * shared ways to write scores and whole numbers.
 */
using System.Globalization;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Emblems;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.Profile;

/// <summary>
/// The profile's head and statistics: names, ranks, scores and match record, and the actions the friendship between
/// the two managers allows. Parts a section does not draw stay null and are skipped.
/// </summary>
public sealed class UserProfileMainInfoView : Component
{
    /// <summary>
    /// Drives which buttons show: None offers the friend request, Requested the waiting notice,
    /// Approved the message and the friendly match.
    /// </summary>
    public enum FriendStatus
    {
        None = 0,
        Requested = 1,
        Approved = 2,
    }

    public UserProfileController? Controller;
    public Label? TeamName, TotalRank, WeeklyRank, TotalScore, WeeklyScore, Reputation;
    public Label? TotalFans, FansSatisfaction, GoalsFor, GoalsAgainst, TotalMatch, Win, Loss, Draw, FriendlyMatch;
    public ClubLogo? TeamLogo;
    public bool hasNativeSize;
    public Node? RightMenu, AddFirend, waitUntilAcceptMessage, sendMessageButton, abuseButton, friendlyMatchButton;
    /// <summary>
    /// The last profile that had a user; OpenNewMessagePopup takes the team id from it.
    /// </summary>
    public UserprofileData? data;

    /// <summary>Finds every part by its node name under <paramref name="root"/>; a stat's value is its "Value" child.</summary>
    public void Bind(Node root)
    {
        Label? Value(string name) => root.FindDeep(name)?.FindDeep("Value")?.Get<Label>();
        TeamName = root.FindDeep(nameof(TeamName))?.Get<Label>();
        (TotalRank, WeeklyRank, TotalScore, WeeklyScore, Reputation) =
            (Value(nameof(TotalRank)), Value(nameof(WeeklyRank)), Value(nameof(TotalScore)), Value(nameof(WeeklyScore)), Value(nameof(Reputation)));
        (TotalFans, FansSatisfaction, GoalsFor, GoalsAgainst, TotalMatch) =
            (Value(nameof(TotalFans)), Value(nameof(FansSatisfaction)), Value(nameof(GoalsFor)), Value(nameof(GoalsAgainst)), Value(nameof(TotalMatch)));
        (Win, Loss, Draw, FriendlyMatch) = (Value(nameof(Win)), Value(nameof(Loss)), Value(nameof(Draw)), Value(nameof(FriendlyMatch)));
        TeamLogo = root.FindDeep(nameof(TeamLogo))?.Get<ClubLogo>();
        (RightMenu, AddFirend, waitUntilAcceptMessage) = (root.FindDeep(nameof(RightMenu)), root.FindDeep(nameof(AddFirend)), root.FindDeep(nameof(waitUntilAcceptMessage)));
        (sendMessageButton, abuseButton, friendlyMatchButton) = (root.FindDeep(nameof(sendMessageButton)), root.FindDeep(nameof(abuseButton)), root.FindDeep(nameof(friendlyMatchButton)));
    }

    public void OnObjectChange(UserprofileData? profile)
    {
        // A profile without a user changes nothing, so the previous one stays on show and in data.
        if (profile?.User is not { } user)
            return;
        data = profile;
        // Shared static state: the controller sets the same field after its friends refresh, and
        // the last writer wins.
        FriendRowRules.ThisUserID = user.id;
        // The logo is requested only once the node is in a scene, and not again for a club it
        // already shows.
        if (TeamLogo != null && Node.Scene != null && TeamLogo.ShownId != user.id)
            TeamLogo.Show(user.id);
        SetText(TeamName, user.teamname ?? "");
        SetText(TotalRank, NumberFormatter.getHumanReadableInt(user.totalrank ?? 0));
        // A missing, zero or negative weekly rank reads "--", while a missing total rank is
        // written as 0.
        SetText(WeeklyRank, user.weeklyrank is > 0 ? NumberFormatter.getHumanReadableInt(user.weeklyrank) : "--");
        SetText(TotalScore, Round(user.score));
        SetText(WeeklyScore, Round(user.weeklyscore));
        SetText(Reputation, Number(user.reputation));
        var info = profile.Team?.info ?? new TeamStatics();
        SetText(TotalFans, Number(info.fanclub));
        SetText(FansSatisfaction, Number(info.fanhappiness));
        SetText(GoalsFor, Number(info.goalsfor));
        SetText(GoalsAgainst, Number(info.goalsagainst));
        SetText(Draw, Number(info.draw));
        SetText(Win, Number(info.win));
        SetText(Loss, Number(info.loss));
        // Summed here from the record: 3 draws, 5 wins and 2 losses give 10. Friendly matches have
        // their own figure and are not added.
        SetText(TotalMatch, Number(info.draw + info.win + info.loss));
        SetText(FriendlyMatch, Number(info.friendlyMatch));
        foreach (var action in new[] { AddFirend, waitUntilAcceptMessage, sendMessageButton, friendlyMatchButton })
            action?.SetActive(false);
        // Without a controller there is no own id to compare with, so the profile counts as
        // someone else's and the menu shows.
        var mine = Controller != null && user.id == Controller.Calls.MyId;
        RightMenu?.SetActive(!mine);
        // A friends list that is not there counts as empty, which leads to None and so to the
        // add-friend button.
        var cache = Controller?.Calls.Friends() ?? [];
        ApplyFriendStatus(GetFriendStatus(cache.FirstOrDefault(f => f.id == user.id)));
    }

    public void ApplyFriendStatus(FriendStatus status)
    {
        AddFirend?.SetActive(status == FriendStatus.None);
        waitUntilAcceptMessage?.SetActive(status == FriendStatus.Requested);
        sendMessageButton?.SetActive(status == FriendStatus.Approved);
        friendlyMatchButton?.SetActive(status == FriendStatus.Approved);
        // Reporting does not depend on friendship, so this button is switched on for every status.
        abuseButton?.SetActive(true);
    }

    /// <summary>
    /// No entry and a state other than the two named ones both end in None.
    /// </summary>
    public static FriendStatus GetFriendStatus(FriendData? entry) => entry?.state switch
    {
        FriendData.Friends => FriendStatus.Approved,
        FriendData.Pending => FriendStatus.Requested,
        _ => FriendStatus.None,
    };

    /// <summary>A score in short form: 9999, 25.0K, 2.5M; no space before the letter.</summary>
    public static string Round(float v)
    {
        // The unit is chosen by absolute value, so -25000 becomes -25.0K just as 25000 becomes
        // 25.0K.
        var size = Math.Abs(v);
        return size < 10_000 ? v.ToString("0", CultureInfo.InvariantCulture)
            : size < 1_000_000 ? (v / 1_000).ToString("0.0", CultureInfo.InvariantCulture) + "K"
            : (v / 1_000_000).ToString("0.0", CultureInfo.InvariantCulture) + "M";
    }

    /// <summary>
    /// On success the waiting notice replaces the add button at once, without reloading the
    /// profile; HideLoading ends the button's busy state.
    /// </summary>
    public void SendFriendRequest(LoadingButtonView button) =>
        Controller?.SendFriendRequest(button.HideLoading, () => ApplyFriendStatus(FriendStatus.Requested));

    public void SendFriendlyMatchRequest(LoadingButtonView button) => Controller?.SendFriendlyMatchRequest(button.HideLoading);

    public void OpenNewMessagePopup()
    {
        // The message is addressed by the team's id, not the user's; a profile without team info
        // opens nothing.
        if (data?.Team?.info is { } info)
            Controller?.OpenNewMessagePopup?.Invoke(info.id);
    }

    public void OpenReportAbuse() => Controller?.OpenReportAbuse();

    public void OpenPlayerInfo(UserPlayer player) => PlayerPanel.Open(player);

    /// <summary>
    /// The invariant culture keeps the digits and the sign independent of the device's language,
    /// without group separators: 1234567 stays "1234567".
    /// </summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
