using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Club.Sponsors;

/// <summary>
/// The sponsors screen's data and signing. The reply holds the game state's own contract record, so a signing is at
/// once what the side menu's alert and the home banner read.
/// </summary>
public sealed class ContractsController
{
    public Action<string, string, Action<bool>> Confirm { get; set; } =
        (title, text, answer) => DialogBoxUI.Show(title, text, DialogBoxButton.OkCancel, answer);

    public Action<string, string> Tell { get; set; } = (title, text) => DialogBoxUI.Show(title, text, DialogBoxButton.Ok, null);

    public Func<SignContractRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>Refreshes the side menu, whose alert reads the contract.</summary>
    public Action MenuChanged { get; set; } = () => Shell.Menu.SideMenuController.Instance?.OnClick();

    public Func<int> Now { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    /// <summary>The signed-in manager's score.</summary>
    public Func<int> Score { get; set; } = () => InstanceManager.Instance?.me?.score ?? 0;

    public ContractsResponse Response { get; private set; } = new() { data = new ContractsData() };

    public event Action<ContractsData>? Changed;

    public void OnGetData(bool on)
    {
        if (on)
            LocalReply.Deliver(Page, new ContractsResponse(), true, r => Response = r, Inform);
    }

    /// <summary>The page the screen's overlay covers while the records are brought in; none tells the views at once.</summary>
    public Zelvo.Engine.Scenes.Node? Page { get; set; }

    public void Show(ContractsResponse response)
    {
        Response = response;
        Inform();
    }

    public ContractFace FaceOf(Sponsor sponsor) => ContractFace.Of(sponsor, Response.data ?? new ContractsData(), Score());

    public void SignContract(int sponsorId)
    {
        var request = new SignContractRequest(sponsorId);
        var title = Texts.Get("SignContract") ?? "SignContract";
        Confirm(title, Texts.Get("wantoSignContract") ?? "", ok =>
        {
            if (!ok)
                return;
            Send(request).Done(reply =>
            {
                if (!reply.Successful || Response.data is not { } data)
                    return;
                Tell(title, Texts.Get("SignContractSuccessfull") ?? "");
                var record = ContractFace.Sign(data, sponsorId, Now());
                // The reply's stamp is the moment of signing, so the card counts from now.
                data.serverTime = Now();
                if (InstanceManager.Instance is { } state)
                    state.mySponsors = record;
                Inform();
                MenuChanged();
            });
        });
    }

    private void Inform()
    {
        if (Response.data is { } data)
            Changed?.Invoke(data);
    }
}
