/*
 * Listens to GameShell's coin, diamond and research events and shows each non-zero change beside
 * its counter. The three handlers pass their own label and effect nodes to Play, with 0 for coins,
 * 1 for diamonds and 2 for research. Play writes the signed amount, picks the effect and starts
 * Show, which clears both again after ShowSeconds. The event handlers are added in Awake and must
 * be removed in OnDestroyed.
 */
using System.Collections;
using System.Globalization;
using Zelvo.Core.State.Routines;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Shell.TopBar;

/// <summary>
/// The short feedback beside a counter when a reply changes a currency: the signed change and an earn or use effect,
/// for one second.
/// </summary>
public sealed class EarnAndLoseResourceAnimationUI : Component
{
    public const float ShowSeconds = 1;

    private static EarnAndLoseResourceAnimationUI? instance;

    public Node? coinUse;
    public Node? coinEarn;
    public Label? coinLable;
    public Node? DiamondUse;
    public Node? DiamondEarn;
    public Label? DiamondLable;
    public Node? RNDUse;
    public Node? RNDEarn;
    public Label? RNDLable;

    public Node? CoinTempObj;
    public Node? DiamondTempObj;
    public Node? RNDTempObj;
    public bool coinPlay;
    public bool diamonPlay;
    public bool rndPlay;

    public static EarnAndLoseResourceAnimationUI? Instance => instance != null && instance.IsAlive ? instance : null;

    protected override void Awake()
    {
        instance = this;
        GameShell.Instance.CoinChanged += SetCoin;
        GameShell.Instance.DiamondChanged += SetDiamond;
        GameShell.Instance.ResearchChanged += SetRND;
    }

    /// <summary>
    /// Without these removals the events would keep a reference to the destroyed component and go
    /// on calling it.
    /// </summary>
    protected override void OnDestroyed()
    {
        GameShell.Instance.CoinChanged -= SetCoin;
        GameShell.Instance.DiamondChanged -= SetDiamond;
        GameShell.Instance.ResearchChanged -= SetRND;
        if (instance == this)
            instance = null;
    }

    /// <summary>The delay is kept for the callers' sake; the feedback shows at once.</summary>
    public void SetCoin(int amount, float delay) => Play(amount, coinLable, coinEarn, coinUse, 0);

    public void SetDiamond(int amount, float delay) => Play(amount, DiamondLable, DiamondEarn, DiamondUse, 1);

    public void SetRND(int amount, float delay) => Play(amount, RNDLable, RNDEarn, RNDUse, 2);

    /// <summary>
    /// Only a gain needs its sign added: 50 becomes "+50", while -50 already prints its minus.
    /// </summary>
    public static string Signed(int amount) =>
        amount > 0 ? "+" + amount.ToString(CultureInfo.InvariantCulture) : amount.ToString(CultureInfo.InvariantCulture);

    private void Play(int amount, Label? label, Node? earn, Node? use, int currency)
    {
        if (amount == 0)
            return;
        if (label != null)
            label.Text = Signed(amount);
        var effect = amount > 0 ? earn : use;
        // Turned off first, so that turning it on in Show is a real change even when the effect is
        // still on from a change a moment ago.
        effect?.SetActive(false);
        switch (currency)
        {
            case 0:
                CoinTempObj = effect;
                break;
            case 1:
                DiamondTempObj = effect;
                break;
            default:
                RNDTempObj = effect;
                break;
        }

        // On the shared runner, so that the feedback ends even when the bar is hidden meanwhile.
        CoroutineAgent2.instance.Run(Show(effect, label, earn, use, currency));
    }

    private IEnumerator Show(Node? effect, Label? label, Node? earn, Node? use, int currency)
    {
        effect?.SetActive(true);
        SetPlaying(currency, true);
        yield return new WaitSeconds(ShowSeconds);
        // The routine can outlast the bar, for instance when the scene is rebuilt during the wait,
        // so the label and both effect nodes are checked for being alive before they are touched.
        if (label != null && label.IsAlive)
            label.Text = "";
        SetPlaying(currency, false);
        if (earn != null && earn.IsAlive)
            earn.SetActive(false);
        if (use != null && use.IsAlive)
            use.SetActive(false);
    }

    /// <summary>
    /// Uses the same numbering as Play: 0 is coins, 1 is diamonds and any other value falls to
    /// research.
    /// </summary>
    private void SetPlaying(int currency, bool playing)
    {
        switch (currency)
        {
            case 0:
                coinPlay = playing;
                break;
            case 1:
                diamonPlay = playing;
                break;
            default:
                rndPlay = playing;
                break;
        }
    }
}
