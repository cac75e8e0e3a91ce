using System.Globalization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Squad.Training;

/// <summary>Buys extra training time: an amount from the list, its price in diamonds (an eighth), and OK.</summary>
public sealed class ExtraTimeController : Component
{
    public static readonly string[] Amounts = ["60", "120", "180"];

    public TrainingController? controller;
    public Dropdown? popup;
    public Label? timeLable;
    public Label? diamondsLable;
    public LoadingButtonView? okButton;
    public Button? cancelButton;

    /// <summary>The manager's diamonds with a plus that leads to the bank, for when the price is more than he has.</summary>
    public Node? GemPlus;
    public Label? myDiamonds;
    public Node? tutorialHint;

    /// <summary>Raised after every purchase reply, good or bad.</summary>
    public static event Action? OnResult;

    public static int Price(string? amount) => ReadAmount(amount) / 8;

    /// <summary>Only plain digits count; anything else buys nothing.</summary>
    public static int ReadAmount(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.All(c => c is >= '0' and <= '9'))
            return 0;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
    }

    protected override void Awake() => popup?.OnValueChanged.Listen(_ => changeLable());

    protected override void OnShown()
    {
        SetTutorialHintVisible(false);
        changeLable();
        ShowDiamonds();
    }

    protected override void OnHidden() => SetTutorialHintVisible(false);

    public void changeLable()
    {
        if (diamondsLable != null)
            diamondsLable.Text = Price(popup?.SelectedText).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowDiamonds()
    {
        if (myDiamonds != null)
            myDiamonds.Text = Diamonds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The gem plus: closes the popup and opens the bank's diamonds, asking for what the chosen amount lacks.</summary>
    public void OpenDiamondBank()
    {
        var needed = Math.Max(0, Price(popup?.SelectedText) - Diamonds);
        Node.SetActive(false);
        ClientCore.Shell.OpenBank(new BankRouteRequest { Page = BankPage.Diamond, NeededAmount = needed });
    }

    private static int Diamonds => InstanceManager.Instance?.me?.diamond ?? 0;

    public void BuyExtraTime()
    {
        SetTutorialHintVisible(false);
        var amount = ReadAmount(timeLable?.Text);
        if (controller == null)
        {
            okButton?.HideLoading();
            return;
        }

        controller.BuyExtraTime(amount, () =>
        {
            okButton?.HideLoading();
            OnResult?.Invoke();
            Node.SetActive(false);
        });
    }

    /// <summary>Cancel leaves the popup without buying.</summary>
    public void Close() => Node.SetActive(false);

    public void SetTutorialHintVisible(bool visible) => tutorialHint?.SetActive(visible);
}
