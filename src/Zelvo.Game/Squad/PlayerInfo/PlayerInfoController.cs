using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Logos;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>
/// The player information panel: shows the opener's record at once, fetches the server's copy behind its own
/// overlay, carries out the panel's actions and reports every change of the player to the opener through (id, player);
/// a player who left the club is reported as (id, null).
/// </summary>
public sealed class PlayerInfoController : Component
{
    public UserPlayerInfoResponse? m_Response;
    public Action<long, UserPlayer?>? OnPlayerChange;
    public Action<long, UserPlayer?>? OnChangeTactic;
    public ResponsePromise? PricePromise;

    /// <summary>The panel's content; invisible while the server's copy is on its way.</summary>
    public Group? Page;
    /// <summary>The panel's own overlay, shown while the server's copy is on its way.</summary>
    public Node? MyLoading;
    public Button? panel;
    public Button? sellPopup;
    public Node? EmpolyeeParent;
    public Node? FaceMakerBackground;

    private static readonly Type[] RefreshOrder =
        [typeof(Team), typeof(PlayerStatics), typeof(UserPlayerFace), typeof(UserPlayerInfoData), typeof(UserPlayer), typeof(Dictionary<string, PlayerTrainingChart[]>)];

    private readonly Dictionary<Type, List<Action<object?>>> views = [];
    private ResponsePromise? overlayPromise;

    public UserPlayerInfoResponse? Response => m_Response;

    public UserPlayer? Player => m_Response?.data?.Userplayer;

    public string? CurrentHomeKit => m_Response?.data?.Team?.homekit;

    protected override void OnShown() => EmpolyeeParent?.SetActive(false);

    public void Register(Type type, Action<object?> view)
    {
        if (!views.TryGetValue(type, out var list))
            views[type] = list = [];
        if (!list.Contains(view))
            list.Add(view);
        if (m_Response != null)
            view(DataFor(type));
    }

    public void Unregister(Type type, Action<object?> view)
    {
        if (views.TryGetValue(type, out var list))
            list.Remove(view);
    }

    public void InformAll(Type type)
    {
        if (!views.TryGetValue(type, out var list))
            return;
        var data = DataFor(type);
        foreach (var view in list.ToArray())
            view(data);
    }

    public void InformAll<T>() => InformAll(typeof(T));

    public object? DataFor(Type type)
    {
        var data = m_Response?.data;
        if (type == typeof(UserPlayerInfoData))
            return data;
        if (type == typeof(Team))
            return data?.Team;
        if (type == typeof(UserPlayer))
            return data?.Userplayer;
        if (type == typeof(PlayerStatics))
            return data?.Matchevent;
        if (type == typeof(UserPlayerFace))
            return data?.Userplayerlogo;
        return type == typeof(Dictionary<string, PlayerTrainingChart[]>) ? data?.Userplayertrainchart : null;
    }

    public void RequestByUserPlayer(UserPlayer player) => RequestByUserPlayer(player, OnChangeTactic);

    public void RequestByUserPlayer(UserPlayer player, Action<long, UserPlayer?>? onChange)
    {
        OnPlayerChange = onChange;
        m_Response = new UserPlayerInfoResponse { status = ServerResponse.SuccessStatus, data = new UserPlayerInfoData { Userplayer = player } };
        InformAll<UserPlayer>();
        Request(player.id);
    }

    public void Request(long playerID)
    {
        var promise = new UserPlayerInfoRequest(playerID).SendRequest();
        ShowOverlay(promise);
        promise.Done(reply => TakeReply(reply, playerID, report: true));
    }

    /// <summary>The server's copy without the overlay and without telling the opener.</summary>
    public void FaceRequest(long playerID) =>
        new UserPlayerInfoRequest(playerID).SendRequest().Done(reply => TakeReply(reply, playerID, report: false));

    public void ChangeCapitan(long targetPlayerID)
    {
        var promise = new UserPlayerChangeCapitan(targetPlayerID).SendRequest();
        // A refusal refreshes too, so the panel always shows the server's captain.
        promise.Done(_ => Request(targetPlayerID));
        ShowOverlay(promise, keepCovered: true);
    }

    /// <summary>What the club is paid for the shown player in a quick sale, once the server has said it.</summary>
    public int? QuickSalePrice { get; set; }

    public void SellPlayer(LoadingButtonView? btn)
    {
        if (Player is not { } player)
        {
            btn?.HideLoading();
            return;
        }

        // The question names the price the club is paid, once the panel has it.
        var question = QuickSalePrice is { } price
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get("QuickSellYourPlayer") ?? "{0} {1}", player.name,
                Zelvo.Core.Helpers.NumberFormatter.BeautifullPrice(price) + " " + TranslateHelper.COIN)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get("QuickSellYourPlayerNow") ?? "{0}", player.name);
        DialogBoxUI.Show(Texts.Get("SellPlayer") ?? "SellPlayer", question, ok =>
        {
            if (!ok)
            {
                btn?.HideLoading();
                return;
            }

            var opener = OnPlayerChange;
            PricePromise = new UserplayersSellPlayerRequest(player.id, false).SendRequest();
            PricePromise.Done(reply => Left(reply, player, opener, btn));
        });
    }

    /// <summary>
    /// Opens the market's sale popup on the shown player; once he is put on sale, released or taken off sale there,
    /// the panel fetches him again and tells its opener.
    /// </summary>
    public void OpenSale()
    {
        if (Player is { } player)
            Market.Sell.SaleWindow.Open(player, () =>
            {
                if (Holds(player.id))
                    Request(player.id);
            });
    }

    public void FirePlayer(LoadingButtonView? btn)
    {
        if (Player is not { } player)
        {
            btn?.HideLoading();
            return;
        }

        DialogBoxUI.Show(Texts.Get("FirePlayer") ?? "FirePlayer", string.Format(Texts.Get("FireYourPlayer") ?? "{0}", player.name), ok =>
        {
            btn?.HideLoading();
            if (!ok)
                return;
            var opener = OnPlayerChange;
            PricePromise = new UserplayersRiddancePlayerRequest(player.id).SendRequest();
            PricePromise.Done(reply => Left(reply, player, opener, btn));
        });
    }

    public void CancellSellPlayer(LoadingButtonView? btn)
    {
        if (Player is not { } player)
        {
            btn?.HideLoading();
            return;
        }

        // A late sale reply must not close the panel after the manager withdrew the player.
        PricePromise?.CancelRequest();
        var opener = OnPlayerChange;
        PricePromise = new UserplayersCancellSellRequest(player.id).SendRequest();
        PricePromise.Done(reply =>
        {
            btn?.HideLoading();
            if (!reply.Successful)
                return;
            player.state = 1;
            player.coin_price = 0;
            player.diamond_price = 0;
            Changed(player, opener);
        });
    }

    public void PlayerFastRecover(Action? onResult)
    {
        if (Player is not { } player)
        {
            onResult?.Invoke();
            return;
        }

        var opener = OnPlayerChange;
        new HealByDiamondRequest(player.id).SendRequest().Done(reply =>
        {
            if (!reply.Successful)
            {
                onResult?.Invoke();
                return;
            }

            DialogBoxUI.Show("", reply.message ?? "", DialogBoxButton.Ok, _ =>
            {
                player.endinjurytime = 0;
                player.startinjurytime = 0;
                player.injury = 0;
                Changed(player, opener);
                onResult?.Invoke();
            });
        });
    }

    /// <summary>
    /// Saves an edited face in the club's home kit. The editor closes and its button ends its busy state whatever
    /// the reply; only a success changes the shown face and kit.
    /// </summary>
    public void SavePlayerFaceLayout(DynamicLogoLayout? layoutData, LoadingButtonView? btn)
    {
        if (Player is not { } player)
        {
            btn?.HideLoading();
            return;
        }

        var homeKit = PlayerLogoShirtRule.HomeKitFromFace(layoutData, CurrentHomeKit);
        var layout = PlayerLogoShirtRule.ApplyHomeKitToLayout(layoutData, homeKit);
        var text = DynamicLogoJson.Write(layout);
        new UserplayerlogoSavePlayerLogoRequest(text, player.id, homeKit).SendRequest().Done(reply =>
        {
            // The face is the player's wherever he is shown; the panel repaints it only while it shows him.
            if (reply.Successful)
                Emblems.Textures.GetTextureFromServer.UpdatePlayerFaceCache(player.id, layout, homeKit);
            if (reply.Successful && Holds(player.id) && m_Response?.data is { } data)
            {
                var face = data.Userplayerlogo ??= new UserPlayerFace();
                if (data.Team != null)
                    data.Team.homekit = homeKit;
                face.shirtName = homeKit;
                face.layout_data = text;
                face.layout_version = layoutData?.Version ?? 1;
                InformAll<Team>();
                InformAll<UserPlayerFace>();
            }

            FaceMakerBackground?.Get<Button>()?.OnClick.Invoke();
            btn?.HideLoading();
        });
    }

    public void ClosePopups(bool closeAll)
    {
        var button = closeAll ? panel : sellPopup;
        button?.OnClick.Invoke();
    }

    /// <summary>Whether the panel still shows that player: a reply for one shown before changes only his opener's lists.</summary>
    private bool Holds(long playerId) => Player?.id == playerId;

    // A reply about a player goes to the opener who asked for it, and repaints the panel only while it shows him.
    private void Changed(UserPlayer player, Action<long, UserPlayer?>? opener)
    {
        if (Holds(player.id))
            InformAll<UserPlayer>();
        opener?.Invoke(player.id, player);
    }

    private void Left(ServerResponse reply, UserPlayer player, Action<long, UserPlayer?>? opener, LoadingButtonView? btn)
    {
        btn?.HideLoading();
        if (!reply.Successful)
            return;
        opener?.Invoke(player.id, null);
        if (Holds(player.id))
            ClosePopups(true);
    }

    private void TakeReply(ServerResponse reply, long playerID, bool report)
    {
        if (reply is not UserPlayerInfoResponse { Successful: true, data.Userplayer: { } player } info || (Player != null && !Holds(playerID)))
            return;
        m_Response = info;
        foreach (var type in RefreshOrder)
            InformAll(type);
        if (report)
            OnPlayerChange?.Invoke(player.id, player);
    }

    /// <summary>Hides the page until the reply was painted; a newer refresh drops the older one's callbacks.</summary>
    private void ShowOverlay(ResponsePromise promise, bool keepCovered = false)
    {
        if (overlayPromise != null && !ReferenceEquals(overlayPromise, promise) && !overlayPromise.isResolved)
            overlayPromise.CancelRequest();
        overlayPromise = promise;
        Cover(true);
        if (!keepCovered)
            promise.OnAfterDone(() => Cover(false));
    }

    private void Cover(bool covered)
    {
        if (Page != null)
            Page.Alpha = covered ? 0 : 1;
        MyLoading?.SetActive(covered);
    }
}
