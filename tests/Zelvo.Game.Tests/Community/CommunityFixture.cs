/*
 * Runs the community controllers without a network or screen. A test hands Calls to a controller,
 * triggers an action, then settles the recorded promise with Reply; until then the controller is
 * left waiting. Dialogs differ: their callbacks run inside the call itself.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Game.Community.Common;

namespace Zelvo.Game.Tests.Community;

/// <summary>
/// Plays the server and the player for the community controllers: every call is kept with its promise for the test
/// to answer, dialogs are answered by <see cref="Answer"/> and recorded, and the friends cache is a field.
/// </summary>
public sealed class CommunityFixture
{
    public readonly List<(ApiRequest Request, ResponsePromise Promise)> Sent = [];
    public readonly List<(string Title, string Text)> Dialogs = [];
    public FriendData[]? Cache;
    public bool Answer = true;
    public User Me = new() { id = 1, team_id = 100, teamname = "Home FC" };

    public CommunityFixture()
    {
        // The table is static and loaded once per process, but the language is set each time
        // because another test may have changed it.
        Texts.Table ??= LocalizationTable.LoadFolder(Texts.DefaultFolder);
        Texts.SetLanguage(GameLanguage.English);
        // Me and Cache are read through lambdas, so a test may replace either field after the
        // controller is built.
        Calls = new CommunityCalls
        {
            Send = r =>
            {
                var promise = new ResponsePromise();
                Sent.Add((r, promise));
                return promise;
            },
            Confirm = (title, text, answer) =>
            {
                Dialogs.Add((title, text));
                answer(Answer);
            },
            Tell = (title, text, closed) =>
            {
                Dialogs.Add((title, text));
                closed();
            },
            Now = () => 1_700_000_000,
            Me = () => Me,
            Friends = () => Cache,
            SetFriends = list => Cache = list,
        };
    }

    public CommunityCalls Calls { get; }

    /// <summary>
    /// Without a teamId the team is ten times the user id, so friend 2 has team 20 and a mix-up of
    /// the two ids shows.
    /// </summary>
    public static FriendData Friend(long id, string name, int state, bool? canApprove = false, int requestId = 0, int teamId = 0) =>
        new(name) { id = id, state = state, canApprove = canApprove, request_id = requestId, teamId = teamId == 0 ? (int)id * 10 : teamId };

    /// <summary>
    /// Searches from the newest call back and throws when no call of that kind was sent.
    /// </summary>
    public T Last<T>() where T : ApiRequest => (T)Sent.Last(s => s.Request is T).Request;

    /// <summary>Answers the last call of that kind.</summary>
    public void Reply<T>(ServerResponse reply) where T : ApiRequest => Sent.Last(s => s.Request is T).Promise.Resolve(reply);

    public static T Ok<T>(T reply) where T : ServerResponse
    {
        reply.status = ServerResponse.SuccessStatus;
        return reply;
    }

    public static ServerResponse Ok() => new() { status = ServerResponse.SuccessStatus };

    public static ServerResponse Fail(string message = "no") => new() { status = ServerResponse.FailStatus, message = message };
}
