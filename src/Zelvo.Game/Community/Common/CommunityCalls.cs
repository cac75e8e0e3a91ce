using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Community.Common;

/// <summary>
/// What the community screens reach outside themselves: the server, the shared dialog, the clock and the signed-in
/// manager. Each is a plug, so that a test or the gallery answers in place of the server and the player.
/// </summary>
public sealed class CommunityCalls
{
    public Func<ApiRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>Asks OK or Cancel with a title and a text.</summary>
    public Action<string, string, Action<bool>> Confirm { get; set; } =
        (title, text, answer) => DialogBoxUI.Show(title, text, DialogBoxButton.OkCancel, answer);

    /// <summary>Tells something with one OK button; the action runs when it is closed.</summary>
    public Action<string, string, Action> Tell { get; set; } =
        (title, text, closed) => DialogBoxUI.Show(title, text, DialogBoxButton.Ok, _ => closed());

    /// <summary>The server clock, unix seconds.</summary>
    public Func<int> Now { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    public Func<User?> Me { get; set; } = () => InstanceManager.Instance?.me;

    /// <summary>Opens another manager's profile by user id.</summary>
    public Action<long> OpenProfile { get; set; } = _ => { };

    /// <summary>The game state's friends cache: the manager's friends and open friend requests.</summary>
    public Func<FriendData[]?> Friends { get; set; } = () => InstanceManager.Instance?.myFriends;

    public Action<FriendData[]?> SetFriends { get; set; } = list =>
    {
        if (InstanceManager.Instance is { } state)
            state.myFriends = list;
    };

    public long MyId => Me()?.id ?? 0;

    /// <summary>
    /// Asks first; OK sends the call. <paramref name="finished"/> runs on Cancel or when the reply is in (ending a
    /// busy button), before <paramref name="replied"/>; a refusal is told with the server's message.
    /// </summary>
    public void AskThenSend(string title, string text, Func<ApiRequest> request, Action finished, Action<ServerResponse> replied) =>
        Confirm(title, text, ok =>
        {
            if (!ok)
            {
                finished();
                return;
            }

            Send(request()).Done(reply =>
            {
                finished();
                if (reply.Successful)
                    replied(reply);
                else
                    Tell(TranslateHelper.Error, reply.message ?? "", () => { });
            });
        });

    public static string Text(string key) => Texts.Get(key) ?? key;
}
