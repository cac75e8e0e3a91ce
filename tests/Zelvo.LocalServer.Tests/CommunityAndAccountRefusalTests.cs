/*
 * Sends a long table of requests that must be refused and checks after each one that the world in
 * memory is untouched. The set-up signs in three of the four clients and creates the conversation,
 * ticket and requests that the rows refer to. The loop then compares two things with the state
 * before: the identity of the world object, which shows a reload, and its JSON text, which shows a
 * change left behind. Faults are gathered and reported together at the end.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Community;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Tests;

/// <summary>
/// The account, progress, message, friend, ticket, notice, logo and coach-order changes check everything before they
/// change anything: each refusal they give is answered at once, with the world in memory left as it was (not read back
/// from disk, and not left changed where a restart would replay it otherwise).
/// </summary>
public sealed class CommunityAndAccountRefusalTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Escapes a value for a form body; without it an &amp; or = inside JSON or a name would split
    /// the field, and the row would be refused for the wrong reason.
    /// </summary>
    private static string E(string value) => Uri.EscapeDataString(value);

    [Fact]
    public async Task EveryRefusalOfTheseChangesLeavesTheWorldAsItWasWithoutReadingItBack()
    {
        // The four clients play different parts: demo is a registered manager with a full club,
        // guest has a club but no address or password, nobody never signs in, and taken only holds
        // a name and an address that others then ask for.
        var settings = server.Host.Settings;
        using var demo = server.NewClient();
        using var guest = server.NewClient();
        using var nobody = server.NewClient();
        using var taken = server.NewClient();
        // These are manager ids. The friend requests take them, while messages and friendly
        // matches take club ids, so both kinds are kept.
        var me = (long)(await demo.Login(settings.DemoUserName, settings.DemoPassword)).AssertSuccess().User["id"]!;
        var guestId = (long)(await guest.GuestLogin("device-refused")).AssertSuccess().User["id"]!;
        (await taken.Post("users/register", "data[User][username]=taken@example.com&data[User][password]=first-pass&data[User][language]=en&data[User][teamname]=Taken Rovers"))
            .AssertSuccess();

        var myClub = server.Host.Inspect(w => w.FindManager(me)!.ClubId);
        var guestClub = server.Host.Inspect(w => w.FindManager(guestId)!.ClubId);
        // The club must belong to a computer manager and have FriendRules.Between return null for
        // it and the demo club. The deleteFriend row relies on this, as it has to name a manager
        // who exists but is no friend.
        var botClub = server.Host.Inspect(w => w.Clubs.Last(c => w.FindManager(c.ManagerId) is { IsBot: true } && FriendRules.Between(w, "friend", myClub, c.Id) is null));
        var botManager = botClub.ManagerId;
        // The computer club's name is worked out from its seed, in English here. The rows that ask
        // for it check that such a name counts as taken too.
        var botName = NameBook.ClubName(botClub.NameSeed, "en");

        // What the refusals are refused against: a conversation, a ticket, requests both ways, a match and players.
        var talk = (long)(await demo.Post("messages/sendMessage", $"receiverTeamId={botClub.Id}&subject=Hello&content=Hi")).AssertSuccess().Data;
        // The demo manager owns both the conversation and the ticket, so the same ids serve twice:
        // with the guest they test a stranger's access, and with the demo manager a bad field.
        var ticket = (long)(await demo.Post("issues/submitNewIssueByUser", "issuecategoryid=1&subject=Help&explaination=Stuck")).AssertSuccess().Data;
        (await demo.Post("Friends/sendFriendRequest", $"friendUserId={guestId}")).AssertSuccess();
        (await demo.Post("friendlymatches/newRequest", $"invitedTeamId={guestClub}")).AssertSuccess();
        // Single also checks that each request was stored exactly once. Both go from the demo club
        // to the guest's, so the demo manager can't accept them himself, and asking again from
        // either side of the friend request must be refused.
        var (friendAsked, friendlyAsked, notice) = server.Host.Inspect(w => (
            w.Requests.Single(r => r.Kind == "friend" && r.FromClubId == myClub && r.ToClubId == guestClub).Id,
            w.Requests.Single(r => r.Kind == "friendly" && r.FromClubId == myClub && r.ToClubId == guestClub).Id,
            w.Notices.First(n => n.ManagerId == me).Id));
        // One match with the demo club in it and one without: the first lets a coach order fail on
        // its contents, the second on whose match it is.
        var (myMatch, theirMatch) = server.Host.Inspect(w => (
            w.Matches.First(m => m.HomeId == myClub || m.AwayId == myClub).Id,
            w.Matches.First(m => m.HomeId != myClub && m.AwayId != myClub).Id));
        // The same pair for players, one from the demo squad and one from the computer club's.
        var (myPlayer, theirPlayer) = server.Host.Inspect(w => (w.SquadOf(myClub).First().Id, w.SquadOf(botClub.Id).First().Id));
        // Builds a line-up from the demo players whose Location is "in", as a JSON object from
        // player id to place: a player 12 at 3 and 4 becomes "12":"3,4". With it the coachOrder
        // rows can be refused for the match or the strategy and not for the line-up.
        var lineUp = server.Host.Inspect(w => new JObject(w.SquadOf(myClub).Where(p => p.Location == "in")
            .Select(p => new JProperty(p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{p.PlaceX},{p.PlaceY}"))).ToString(Formatting.None));
        // One character over the limit, the shortest text that is too long.
        var tooLong = new string('x', Form.TextLimit + 1);
        // Used where the layout is not what the row tests, so that the player or the kit is.
        const string layout = "{\"items\":[]}";
        // An address, password and team name that give no cause for refusal, leaving the language
        // added to them as the only one.
        const string register = "data[User][username]=new@example.com&data[User][password]=first-pass&data[User][teamname]=New Rovers";

        // Each row is a client, a path and a body. Many bodies put a good field before the bad
        // one: "name=Family&family=" with the long text would leave the name Family behind if the
        // name were written before the family was checked. Keep that order in new rows, or they
        // can't catch a half-made change. The id 999999999 is used for something that doesn't
        // exist. As refusals change nothing, the rows don't depend on each other.
        var cases = new (GameClient Client, string Path, string Body)[]
        {
            (nobody, "users/register", "data[User][username]=not-an-address&data[User][password]=first-pass&data[User][teamname]=New Rovers"),
            (nobody, "users/register", "data[User][username]=new@example.com&data[User][password]=abc&data[User][teamname]=New Rovers"),
            (nobody, "users/register", $"data[User][username]={E(settings.DemoUserName)}&data[User][password]=first-pass&data[User][teamname]=New Rovers"),
            (nobody, "users/register", "data[User][username]=new@example.com&data[User][password]=first-pass&data[User][teamname]=ab"),
            (nobody, "users/register", $"data[User][username]=new@example.com&data[User][password]=first-pass&data[User][teamname]={E(botName)}"),
            (nobody, "users/register", register + "&data[User][language]=" + tooLong),
            (guest, "users/register", "data[User][username]=new@example.com&data[User][password]=first-pass&data[User][teamname]=Taken Rovers&data[User][unique_id]=device-refused"),
            (nobody, "users/forgetPassword", "username=nobody@example.com"),
            (nobody, "users/forgetPassword", ""),
            (nobody, "Authgoogles/mobileGoogleLogin", "token=abc"),
            (demo, "userinfos/updateUserInfo", "name=Family&family=" + tooLong),
            (demo, "userinfos/updateUserInfo", "name=Sex&sex=x"),
            (demo, "userinfos/updateUserInfo", "name=Birthday&birthday=x"),
            (demo, "userinfos/updateUserInfo", "name=Lang&lang=xx"),
            (demo, "users/setLanguage", "language=xx"),
            (demo, "users/setLanguage", ""),
            (demo, "users/settingChangeTeamname", "teamName=ab"),
            (demo, "users/settingChangeTeamname", "teamName=" + E(botName)),
            (demo, "users/settingChangeTeamname", "teamName=Taken Rovers"),
            (guest, "users/settingChangeUserEmail", "currentusername=a@example.com&newUsername=b@example.com"),
            (demo, "users/settingChangeUserEmail", "currentusername=wrong@example.com&newUsername=b@example.com"),
            (demo, "users/settingChangeUserEmail", $"currentusername={E(settings.DemoUserName)}&newUsername=not-an-address"),
            (demo, "users/settingChangeUserEmail", $"currentusername={E(settings.DemoUserName)}&newUsername=taken@example.com"),
            (guest, "users/settingChangeUserPassword", "currentPassword=abcd&newPassword=efgh"),
            (demo, "users/settingChangeUserPassword", "currentPassword=wrong-one&newPassword=efgh"),
            (demo, "users/settingChangeUserPassword", $"currentPassword={E(settings.DemoPassword)}&newPassword=ab"),
            (demo, "users/setDeviceInfo", "info=[1]"),
            (demo, "users/setDeviceInfo", "info=not-json"),
            (demo, "Users/setUuid", ""),
            (demo, "Users/setUuid", "uuid=" + tooLong),
            (demo, "users/setTutorialStep", "step=101"),
            (demo, "users/setTutorialStep", "step=x"),
            (demo, "users/setTutorialStep", "step=5&substage=x"),
            (demo, "Userquestapps/giveReward", "questId=0"),
            (demo, "Userquestapps/giveReward", "questId=x"),
            (demo, "Users/debugAdjustUserExperience", "delta=x"),
            (demo, "Users/debugPromotionPreview", ""),
            (demo, "messages/sendMessage", "receiverTeamId=999999999&subject=Hi"),
            (demo, "messages/sendMessage", $"receiverTeamId={myClub}&subject=Hi"),
            (demo, "messages/sendMessage", $"receiverTeamId={guestClub}&content=No subject"),
            (demo, "messages/sendMessage", $"receiverTeamId={guestClub}&subject=Hi&content=" + new string('x', MessageRoutes.MaxLength + 1)),
            (demo, "messagecontents/reply", "messageId=999999999&content=Hi"),
            (guest, "messagecontents/reply", $"messageId={talk}&content=Not yours"),
            (demo, "messagecontents/reply", $"messageId={talk}&content=%20"),
            (demo, "messagecontents/reply", $"messageId={talk}&content=" + new string('x', MessageRoutes.MaxLength + 1)),
            (demo, "messages/changeStateMessage", $"messageIds={talk}&state=archive"),
            (demo, "messages/changeStateMessage", $"messageIds={talk},999999999&state=read"),
            (guest, "messages/changeStateMessage", $"messageIds={talk}&state=delete"),
            (demo, "usernotifications/changeState", $"id={notice}&state=3"),
            (demo, "usernotifications/changeState", "id=999999999&state=2"),
            (guest, "usernotifications/changeState", $"id={notice}&state=2"),
            (demo, "Friends/sendFriendRequest", "friendUserId=999999999"),
            (demo, "Friends/sendFriendRequest", $"friendUserId={me}"),
            (demo, "Friends/sendFriendRequest", $"friendUserId={guestId}"),
            (guest, "Friends/sendFriendRequest", $"friendUserId={me}"),
            (demo, "Friends/acceptFriendRequest", $"requestId={friendAsked}"),
            (demo, "Friends/acceptFriendRequest", "requestId=999999999"),
            (demo, "Friends/deleteFriend", "friendUserId=999999999"),
            (demo, "Friends/deleteFriend", $"friendUserId={botManager}"),
            (demo, "friendlymatches/newRequest", $"invitedTeamId={myClub}"),
            (demo, "friendlymatches/newRequest", "invitedTeamId=999999999"),
            (demo, "friendlymatches/newRequest", $"invitedTeamId={guestClub}"),
            (demo, "friendlymatches/approveRequest", $"friendlymatchId={friendlyAsked}"),
            (demo, "friendlymatches/approveRequest", "friendlymatchId=999999999"),
            (demo, "friendlymatches/rejectRequest", $"targetTeamId={guestClub}"),
            (demo, "issues/submitNewIssueByUser", "subject=Help&explaination=Stuck"),
            (demo, "issues/submitNewIssueByUser", "issuecategoryid=x&subject=Help&explaination=Stuck"),
            (demo, "issues/submitNewIssueByUser", "issuecategoryid=1&explaination=Stuck"),
            (demo, "issues/submitNewIssueByUser", "issuecategoryid=1&subject=Help"),
            (demo, "Issuetracks/saveReply", "issueId=999999999&replycontent=Hi"),
            (guest, "Issuetracks/saveReply", $"issueId={ticket}&replycontent=Not yours"),
            (demo, "Issuetracks/saveReply", $"issueId={ticket}"),
            (demo, "issues/changeTicketStatus", $"issueId={ticket}"),
            (demo, "issues/changeTicketStatus", $"issueId={ticket},999999999&state=1"),
            (guest, "issues/changeTicketStatus", $"issueId={ticket}&state=1"),
            (demo, "Teamlogos/saveTeamLogoLayout", ""),
            (demo, "Teamlogos/saveTeamLogoLayout", "layoutData=not-json"),
            (demo, "Teamlogodbs/saveTeamlogodbLayout", "layoutData=" + E("{\"parts\":[]}")),
            (demo, "Userplayerlogos/savePlayerLogoLayout", $"userplayerId=999999999&layoutData={E(layout)}"),
            (demo, "Userplayerlogos/savePlayerLogoLayout", $"userplayerId={theirPlayer}&layoutData={E(layout)}"),
            (demo, "Userplayerlogos/savePlayerLogoLayout", $"userplayerId={myPlayer}&layoutData=[]"),
            (demo, "Userplayerlogos/savePlayerLogoLayout", $"userplayerId={myPlayer}&layoutData={E(layout)}&homeKit={E("{\"item_type\":\"Hat\"}")}"),
            (demo, "Userplayerlogos/savePlayerLogoLayout", $"userplayerId={myPlayer}&layoutData={E(layout)}&homeKit=not-json"),
            (demo, "matches/coachOrder", $"matchId=999999999&lineUp={E(lineUp)}&strategy={E("{}")}"),
            (demo, "matches/coachOrder", $"matchId={theirMatch}&lineUp={E(lineUp)}&strategy={E("{}")}"),
            (demo, "matches/coachOrder", $"matchId={myMatch}&lineUp={E("{}")}&strategy={E("{}")}"),
            (demo, "matches/coachOrder", $"matchId={myMatch}&lineUp={E(lineUp)}"),
            (demo, "matches/coachOrder", $"matchId={myMatch}&lineUp={E(lineUp)}&strategy={E("{\"strategy\":\"nonsense\"}")}"),
        };

        // Whatever the clock made due is settled before the world is taken as it stands.
        (await demo.Post("users/getTime")).AssertSuccess();
        // The reference is kept only to be compared. A world read back from disk is another
        // object, even if its content is equal, so the text alone would not show it.
        var world = server.Host.Inspect(w => w);
        // The whole world as text, so a change in any serialized field shows without naming the
        // fields here.
        var before = server.Host.Inspect(w => JsonConvert.SerializeObject(w));
        // Collected and not asserted row by row, so that one run shows every row that fails.
        var faults = new List<string>();
        foreach (var (client, path, body) in cases)
        {
            var reply = await client.Post(path, body);
            // Bodies over 120 characters are cut in the report; otherwise the rows with overlong
            // text would bury the others.
            var what = $"{path} {(body.Length > 120 ? body[..120] + "..." : body)}";
            if (reply.Outcome == "success")
            {
                faults.Add($"{what}: not refused");
            }
            else if (!ReferenceEquals(world, server.Host.Inspect(w => w)))
            {
                faults.Add($"{what}: the world was read back");
                // Both the object and its text are taken anew, or this one reload would be
                // reported again for each row after it.
                world = server.Host.Inspect(w => w);
                before = server.Host.Inspect(w => JsonConvert.SerializeObject(w));
            }
            else if (server.Host.Inspect(w => JsonConvert.SerializeObject(w)) is var after && after != before)
            {
                faults.Add($"{what}: changed the world and left the change");
                // The changed text becomes the new measure, so the next row answers only for its
                // own change.
                before = after;
            }
        }

        // The joined list is the failure message, one fault to a line.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Checked once, after all the rows, so it covers the changes of the set-up as well.
        Assert.Empty(server.Host.UnmarkedChanges);
    }
}
