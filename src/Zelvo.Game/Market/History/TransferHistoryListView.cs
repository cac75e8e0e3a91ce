using System.Collections;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Market.History;

/// <summary>
/// Feeds one history table from each transfer page reply. A list that arrives while the table is off screen waits,
/// replaced by any newer one, until its tab is shown; an absent list shows as an empty table and a reply without
/// data leaves the table as it was.
/// </summary>
public abstract class TransferHistoryListView<T> : Component where T : UserPlayerTransfer
{
    public TransferController? Controller;
    public BaseFilteredTable<T>? soldPlayersTable;
    public Node? emptyNotice;

    private T[]? pendingList;
    private bool hasPendingList;

    public bool HasPendingList => hasPendingList;

    /// <summary>The word of the log lines.</summary>
    protected abstract string Word { get; }

    /// <summary>The tab in the log lines, as "buy history".</summary>
    protected abstract string TabWords { get; }

    protected abstract T[]? Pick(UserplayertransfersSellData data);

    public void Bind(TransferController controller)
    {
        Controller = controller;
        controller.Changed += _ => OnObjectChange();
    }

    public void OnObjectChange()
    {
        Log.Info(GetType().Name + " OnObjectChange called");
        if (Controller?.Response?.data is not { } data)
        {
            Log.Warning(Word + ": response/data is null");
            return;
        }

        pendingList = Pick(data) ?? [];
        hasPendingList = true;
        Log.Info(Word + " pending count = " + pendingList.Length);
        TryApplyToTable();
    }

    public void TryApplyToTable()
    {
        if (!hasPendingList)
            return;
        if (soldPlayersTable == null)
        {
            Log.Error(Word + ": soldPlayersTable is null");
            return;
        }

        if (!soldPlayersTable.Node.ActiveInHierarchy)
        {
            Log.Info(Word + " table is inactive, waiting for " + TabWords + " tab.");
            return;
        }
        soldPlayersTable.OnObjectChange(pendingList);
        emptyNotice?.SetActive(pendingList is not { Length: > 0 });
        hasPendingList = false;
    }

    /// <summary>The tab came on screen: a waiting list reaches the table a frame later, once it is shown.</summary>
    protected void ApplyOnNextFrame()
    {
        if (IsAlive && Node.Scene != null)
            StartRoutine(ApplyWhenActiveNextFrame());
    }

    private IEnumerator ApplyWhenActiveNextFrame()
    {
        yield return null;
        TryApplyToTable();
    }
}
