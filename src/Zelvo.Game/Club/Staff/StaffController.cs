using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Startup;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// The staff screen's data and its hires and firings. Opening needs no call: the reply holds the game state's own
/// staff record, so what a hire writes is at once seen everywhere. The server checks money and rules; on its yes the
/// screen writes the new level and salary time itself and repaints.
/// </summary>
public sealed class StaffController
{
    public Action<string, string, Action<bool>> Confirm { get; set; } =
        (title, text, answer) => DialogBoxUI.Show(title, text, DialogBoxButton.OkCancel, answer);

    public Func<UpgradeStaffRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>The server clock estimate, unix seconds.</summary>
    public Func<int> Now { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    /// <summary>Whether the network is there; without it the no-internet dialog shows and nothing is posted.</summary>
    public Func<bool> Online { get; set; } = InternetConnectionDialogUI.EnsureAvailable;

    public UserStaffResponse Response { get; private set; } = new() { data = new UserStaffData() };

    public event Action<UserStaffData>? Changed;

    public void OnGetData(bool on)
    {
        if (on)
            Request();
    }

    /// <summary>The page the screen's overlay covers while the records are brought in; none tells the views at once.</summary>
    public Zelvo.Engine.Scenes.Node? Page { get; set; }

    public void Request() => LocalReply.Deliver(Page, new UserStaffResponse(), false, r => Response = r, Inform);

    public void Show(UserStaffResponse response)
    {
        Response = response;
        Inform();
    }

    public long GetCurrentStaffID(UserStaff.StaffType kind) => StaffHiring.CurrentStaffId(Response.data?.userStaff, kind);

    /// <summary>The buy prompt of a level row; <paramref name="busy"/> ends on Cancel or with the reply.</summary>
    public void Buy(BaseStaff level, Action? busy = null) => Ask("Buy", StaffTexts.HirePrompt(level), level, false, busy);

    public void Fire(BaseStaff level, Action? busy = null) => Ask("Fire", StaffTexts.FirePrompt(level), level, true, busy);

    private void Ask(string title, string text, BaseStaff level, bool fire, Action? busy)
    {
        var kind = StaffTexts.KindOf(level);
        Confirm(Texts.Get(title) ?? title, text, ok =>
        {
            if (ok)
                UpgradeStaff(level.id, kind, fire, busy);
            else
                busy?.Invoke();
        });
    }

    public void UpgradeStaff(long id, UserStaff.StaffType kind, bool fire, Action? busy = null)
    {
        if (!Online())
        {
            busy?.Invoke();
            return;
        }

        Log.Info("Staff fire: " + fire);
        Send(new UpgradeStaffRequest(id, kind.ToString().ToLowerInvariant(), fire)).Done(reply =>
        {
            busy?.Invoke();
            if (!reply.Successful || Response.data is not { } data)
                return;
            Log.Info("Upgrade staff " + kind);
            StaffHiring.Apply(data, id, kind, fire, Now());
            if (InstanceManager.Instance is { } state)
                state.myStaffs = data.userStaff;
            Inform();
        });
    }

    private void Inform()
    {
        if (Response.data is { } data)
            Changed?.Invoke(data);
    }
}
