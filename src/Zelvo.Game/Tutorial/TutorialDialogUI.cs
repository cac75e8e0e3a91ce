using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.SignIn;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Tutorial;

/// <summary>The tutorial's modal text box: OK and Cancel, a club-name input with its error, and the stage's rewards.</summary>
public sealed class TutorialDialogUI : Component
{
    [Flags]
    public enum Btn
    {
        None = 0,
        OK = 1,
        Cancel = 2,
        Both = 3,
    }

    public Label? Content;
    public Button? Ok;
    public Button? Cancel;
    public Button? Behind;
    public Node? Activator;
    public TextInput? Input;
    public Label? Error;
    public PriceUI[] priceUI = [];
    public bool isClicked;
    public TeamNameInputValidator? teamNameInputValidator;

    /// <summary>The row of price widgets: out of the dialog when it lists no reward, so it leaves no gap.</summary>
    public Node? RewardRow;

    /// <summary>The returning player's way to the sign-in form, offered while the club has no name yet.</summary>
    public Node? Account;
    public bool OfferSignIn;

    /// <summary>
    /// Sends the team name; a test or the workbench may answer it themselves. Silent: a refusal is told in the
    /// dialog's own error box, under the name it is about.
    /// </summary>
    public Func<string, Core.Transport.ResponsePromise> SendTeamName { get; set; } = name => new ChangeTeamNameRequest(name, silent: true).SendRequest();

    public bool IsOpen => Activator is { ActiveSelf: true };

    public void Show(string content, Btn btn, bool closable, Action<bool>? CB, bool autoHide)
    {
        UnbindTeamNameInputValidator();
        isClicked = false;
        Error?.Node.Parent?.SetActive(false);
        Input?.Node.SetActive(false);
        foreach (var price in priceUI)
            price.Node.SetActive(false);
        RewardRow?.SetActive(false);
        if (Content != null)
            Content.Text = content;
        Account?.SetActive(OfferSignIn);
        Activator?.SetActive(true);
        Ok?.Node.SetActive(btn.HasFlag(Btn.OK));
        Cancel?.Node.SetActive(btn.HasFlag(Btn.Cancel));
        if (btn.HasFlag(Btn.OK))
            Ok?.OnClick.Listen(() => Answer(true, CB, autoHide));
        if (btn.HasFlag(Btn.Cancel))
            Cancel?.OnClick.Listen(() => Answer(false, CB, autoHide));
        Behind?.OnClick.ClearRuntime();
        if (closable)
            Behind?.OnClick.Listen(() => Answer(false, CB, autoHide));
    }

    private void Answer(bool ok, Action<bool>? CB, bool autoHide)
    {
        if (isClicked)
            return;
        isClicked = true;
        if (autoHide)
            Hide();
        CB?.Invoke(ok);
    }

    public void ShowReward(string content, TutorialInfoItem.QuestReward[]? rewards, Action<bool>? CB)
    {
        Show(content, Btn.OK, false, CB, true);
        var list = rewards ?? [];
        for (var i = 0; i < list.Length && i < priceUI.Length; i++)
        {
            priceUI[i].SetData(list[i].rewardamount, list[i].reward == "coin" ? PriceUI.CurrencyType.Coin : PriceUI.CurrencyType.Diamond);
            priceUI[i].Node.SetActive(true);
            RewardRow?.SetActive(true);
        }
    }

    public void ShowChangeTeamName(string content, Action<bool>? CB)
    {
        Show(content, Btn.OK, false, _ => CheckName(CB), false);
        Input?.Node.SetActive(true);
        BindTeamNameInputValidator();
        Input?.Focus();
    }

    /// <summary>
    /// OK and Enter (which clicks OK) both land here. The name is checked as the server checks its length; the dialog
    /// stays open until the server has taken the name, and a refusal shows the server's reason and lets the player try
    /// again. Only an accepted name reaches <paramref name="CB"/>.
    /// </summary>
    private void CheckName(Action<bool>? CB)
    {
        var name = (Input?.Text ?? "").Trim();
        if (Input != null)
            Input.Text = name;
        if (name.Length == 0)
        {
            ShowTeamNameError(Texts.Get("TeamNameRequired") ?? "TeamNameRequired");
            return;
        }

        if (name.Length is < SignInController.MinTeamName or > SignInController.MaxTeamName)
        {
            ShowTeamNameError(Texts.Get("TeamNameLength") ?? "TeamNameLength");
            return;
        }

        Error?.Node.Parent?.SetActive(false);
        SendTeamName(name).Done(reply =>
        {
            if (!reply.Successful)
            {
                if (IsOpen)
                    ShowTeamNameError(reply.message is { Length: > 0 } reason && !reply.IsTransportFailure ? reason : TranslateHelper.Error);
                return;
            }

            if (InstanceManager.Instance?.me is { } me)
                me.teamname = name;
            Hide();
            CB?.Invoke(true);
        });
    }

    public void Hide()
    {
        UnbindTeamNameInputValidator();
        Ok?.OnClick.ClearRuntime();
        Cancel?.OnClick.ClearRuntime();
        Activator?.SetActive(false);
    }

    public void ShowTeamNameError(string message)
    {
        if (Error != null)
        {
            Error.Text = message;
            Error.Enabled = true;
        }

        Error?.Node.Parent?.SetActive(true);
        Input?.Focus();
        isClicked = false;
    }

    public void OnInvalidTeamNameCharacterEntered() => ShowTeamNameError(Texts.Get("TeamNameAllowedCharacters") ?? "TeamNameAllowedCharacters");

    public void BindTeamNameInputValidator()
    {
        teamNameInputValidator ??= Input?.Node.Get<TeamNameInputValidator>();
        if (teamNameInputValidator == null)
            return;
        teamNameInputValidator.InvalidCharacterEntered -= OnInvalidTeamNameCharacterEntered;
        teamNameInputValidator.InvalidCharacterEntered += OnInvalidTeamNameCharacterEntered;
    }

    public void UnbindTeamNameInputValidator()
    {
        if (teamNameInputValidator != null)
            teamNameInputValidator.InvalidCharacterEntered -= OnInvalidTeamNameCharacterEntered;
    }
}
