using System.Collections;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market.Auctions;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit.Players;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Market.Sell;

/// <summary>
/// The players the manager may put on auction, and those on sale now. It listens to both controllers while shown;
/// whichever reply arrives second fills it, and every later reply of either refills it. A list worked out while the
/// tables are off screen waits until the sell tab is shown, so the tab always opens on the latest list.
/// </summary>
public sealed class SellablePlayersListView : Component
{
    public TransferController? m_Controller;
    public TransferAuctionController? mAuctionController;
    public FilteredTable? soldPlayersTable;
    public FilteredTable? onSaleTable;
    public Node? lessThanOneGem;
    public Node? emptyNotice;

    private bool registered;
    private UserPlayer[]? pendingPlayers;
    private UserPlayer[]? pendingOnSale;
    private bool hasPendingPlayers;

    public bool HasPendingPlayers => hasPendingPlayers;

    protected override void OnShown()
    {
        Register();
        TryPopulateIfReady();
    }

    protected override void OnHidden() => Unregister();

    public void Register()
    {
        if (registered)
            return;
        if (m_Controller == null || mAuctionController == null)
        {
            Log.Error("SellablePlayersListView Register failed: " + (m_Controller == null ? "m_Controller" : "mAuctionController") + " is null");
            return;
        }

        m_Controller.RegisterView(this);
        mAuctionController.RegisterView(this);
        registered = true;
        Log.Info("SellablePlayersListView registered successfully");
    }

    public void Unregister()
    {
        if (!registered)
            return;
        m_Controller?.RemoveView(this);
        mAuctionController?.RemoveView(this);
        registered = false;
    }

    /// <summary>Either controller has a new reply with data.</summary>
    public void NotifyDataReady()
    {
        Log.Info("SellablePlayersListView NotifyDataReady called");
        TryPopulateIfReady();
    }

    /// <summary>The sell tab came on screen: a waiting list reaches the tables once they are shown, a frame later.</summary>
    public void OnSellableTabShown()
    {
        if (IsAlive && Node.Scene != null)
            StartRoutine(ApplyWhenActiveNextFrame());
    }

    public void TryPopulateIfReady()
    {
        if (m_Controller == null || mAuctionController == null)
        {
            Log.Error("SellablePlayersListView: " + (m_Controller == null ? "m_Controller" : "mAuctionController") + " is null");
            return;
        }

        if (m_Controller.Response?.data == null)
        {
            Log.Info("SellablePlayersListView waiting for transfer response");
            return;
        }

        if (mAuctionController.Response?.data == null)
        {
            Log.Info("SellablePlayersListView waiting for auction response");
            return;
        }

        PopulateUI();
    }

    /// <summary>Works out both lists; a reply that no longer allows selling clears the sellable one and says why.</summary>
    public void PopulateUI()
    {
        lessThanOneGem?.SetActive(false);
        var outcome = SellList.Decide(m_Controller!.Response!.data!, mAuctionController!.GetRemainingTransfer(), InstanceManager.Instance?.me?.diamond ?? 0);
        var gem = outcome.Notice == SellList.LessThanOneGem;
        lessThanOneGem?.SetActive(gem);
        MarketLists.SetNotice(emptyNotice, gem ? "TableNoPlayers" : outcome.Notice ?? "TableNoPlayers");
        pendingPlayers = outcome.Players;
        pendingOnSale = outcome.OnSale;
        hasPendingPlayers = true;
        TryApplyToTable();
    }

    public void TryApplyToTable()
    {
        if (!hasPendingPlayers)
            return;
        if (soldPlayersTable == null)
        {
            Log.Error("SellablePlayersListView: soldPlayersTable is null.");
            return;
        }

        if (!soldPlayersTable.Node.ActiveInHierarchy)
        {
            Log.Info("SellablePlayersListView: table is inactive, waiting for tab to become visible.");
            return;
        }

        soldPlayersTable.OnObjectChange(pendingPlayers ?? []);
        onSaleTable?.OnObjectChange(pendingOnSale ?? []);
        hasPendingPlayers = false;
    }

    private IEnumerator ApplyWhenActiveNextFrame()
    {
        yield return null;
        TryApplyToTable();
    }

}
