using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State;

/// <summary>
/// The one global game state every screen reads: the signed-in user, the club's notices and counters, and the league
/// id. It lives with the scene; a restart wakes a fresh one with every field empty. The club's catalogues and
/// holdings are added in the files of their own records.
/// </summary>
public sealed partial class InstanceManager : Component
{
    private static InstanceManager? m_instance;
    private long league;

    public delegate void CurrencyChange(int diamondChange, int coinChange, int rndChange);

    public User? me;
    public ClubNotification[]? notificaitons;
    public int messageCount;
    public int firendlyMatchRequestCount;
    public string? dbName;

    public Action? LoginComplete;
    public CurrencyChange? OnCurrencyChange;

    /// <summary>The woken state of the current scene, or null (also after its scene was torn down).</summary>
    public static InstanceManager? Instance => m_instance != null && m_instance.IsAlive ? m_instance : null;

    /// <summary>The user's league; read while a reply is parsed on a worker thread, so stored atomically.</summary>
    public long leagueId
    {
        get => Interlocked.Read(ref league);
        set => Interlocked.Exchange(ref league, value);
    }

    public int now => ServerTimeHelper.ServerTimeStamp;

    public bool IsDataRecived => me != null;

    public bool IsLoginComplete => me != null;

    protected override void Awake()
    {
        m_instance = this;
        CreateHoldings();
    }

    protected override void OnDestroyed()
    {
        if (m_instance == this)
            m_instance = null;
    }

    /// <summary>Where the files of the club's records create what starts empty, such as today's matches.</summary>
    partial void CreateHoldings();

    /// <summary>Replaces the signed-in user; from the second record on, shows how the currencies changed.</summary>
    public void UpdateMe(User user)
    {
        if (me == null)
        {
            me = user;
            ClientCore.Shell.SetAnalyticsUserId(user.id);
            return;
        }

        Log.Info("User " + (user != null ? "True" : "False") + " Me " + (me != null ? "True" : "False"));
        var coin = user!.coin - me!.coin;
        var rnd = user.rndpoints - me.rndpoints;
        var diamond = user.diamond - me.diamond;
        if (coin != 0)
            ClientCore.Shell.SetCoin(coin, 0.1f);
        if (rnd != 0)
            ClientCore.Shell.SetRND(rnd, 0.2f);
        if (diamond != 0)
            ClientCore.Shell.SetDiamond(diamond, 0.3f);
        OnCurrencyChange?.Invoke(diamond, coin, rnd);
        me = user;
    }

    internal static void Forget() => m_instance = null;
}
