/*
 * Fills the personal details form from a SettingsInfo record and sends it back to the server.
 * OnObjectChange writes the fields, SubmitData reads the same fields into a new record and posts
 * it, and ChangeName sends the club's name in a request of its own. The date and the sex pass
 * through Birth and Sex, which turn several controls into one integer and back. The control fields
 * must be set before the view can show or send anything useful.
 */
using System.Globalization;
using Zelvo.Core.Api.Account;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.SignIn;
using Zelvo.Game.Toolkit.Dialogs;

using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Shell.Settings;

/// <summary>
/// The details panel: the manager's id with a copy button, the club's name with its rename panel, and the personal
/// details form, filled from the server's record so that OK never blanks what was stored.
/// </summary>
public sealed partial class SettingsInfoView : BaseView<SettingsData.SettingsInfo>
{
    public SettingsController? controller;
    public TextInput? Name;
    public TextInput? FamilyName;
    public TextInput? PhoneNum;
    public TextInput? Country;
    public TextInput? Address;
    public BirthSelect Birth = new();
    public SexSelect Sex = new();
    public Image? TeamLogo;
    public Label? TeamName;
    public Node? teamNamePanel;
    public TextInput? NewName;
    public Label? UserIDLabel;
    public Node? copiedText;
    public Node? googleBtn;
    public LoadingButtonView? okButton;
    public LoadingButtonView? loading;
    public bool hasNativeSize;

    public override BaseController? Controller
    {
        get => controller;
        set => controller = (SettingsController?)value;
    }

    /// <summary>
    /// The id and the club's name come from InstanceManager's me and are written whatever data
    /// holds. The form is touched only when a SettingsInfo arrives, so null or another type leaves
    /// the typed text alone.
    /// </summary>
    public override void OnObjectChange(object? data)
    {
        var me = InstanceManager.Instance?.me;
        googleBtn?.SetActive(false);
        if (UserIDLabel != null)
            UserIDLabel.Text = string.Format(CultureInfo.InvariantCulture, Texts.Get("UserID") ?? "{0}", me?.id ?? 0);
        if (TeamName != null)
            TeamName.Text = me?.teamname ?? "";
        if (data is not SettingsData.SettingsInfo info)
            return;
        Set(Name, info.name);
        Set(FamilyName, info.family);
        Set(PhoneNum, info.cellphone);
        Set(Country, info.country);
        Set(Address, info.address);
        // A birthday below 1000, such as 0, counts as no date, and the three date boxes then keep
        // their text.
        Birth.SetData(info.birthday);
        Sex.SetData(info.sex);
    }

    private static void Set(TextInput? field, string? text) => field?.SetTextWithoutNotify(text ?? "");

    public void CopyID()
    {
        var id = (InstanceManager.Instance?.me?.id ?? 0).ToString(CultureInfo.InvariantCulture);
        Engine.Host.Clipboard.Text = id;
        Log.Info("Copied to clipboard: " + id);
        copiedText?.SetActive(true);
        // A second press within the second drops the first press's pending hide, which would
        // otherwise cut the new note short.
        CancelInvokes();
        Invoke(() => copiedText?.SetActive(false), 1);
    }

    public void SubmitData()
    {
        // Every field is sent, changed or not. A date that cannot be read goes out as 0: month 13,
        // for example, makes the calendar throw and GetData return 0.
        var info = new SettingsData.SettingsInfo
        {
            name = Name?.Text,
            family = FamilyName?.Text,
            birthday = Birth.GetData(),
            sex = Sex.GetData(),
            cellphone = PhoneNum?.Text,
            address = Address?.Text,
            country = Country?.Text,
        };
        new SettingsChangeRequest(info).SendRequest().Done(reply =>
        {
            okButton?.InternalHide();
            if (!reply.Successful)
            {
                loading?.InternalHide();
                return;
            }

            DialogBoxUI.Show(Texts.Get("InformationRecording") ?? "", Texts.Get("SendInformationSuccessful") ?? "", TranslateHelper.OK,
                DialogBoxButton.Ok, _ => loading?.InternalHide());
        });
    }

    public void ShowTeamNamePanel() => teamNamePanel?.SetActive(true);

    /// <summary>The name without control and format characters (direction marks, joiners), trimmed.</summary>
    public static string CleanName(string? text) =>
        new string((text ?? "").Where(c => char.GetUnicodeCategory(c) is not (UnicodeCategory.Control or UnicodeCategory.Format)).ToArray()).Trim();

    public void ChangeName()
    {
        var typed = NewName?.Text ?? "";
        new ChangeTeamNameRequest(CleanName(typed)).SendRequest().Done(reply =>
        {
            loading?.InternalHide();
            // A refused name leaves the panel open and the shown name untouched.
            if (!reply.Successful)
                return;
            if (TeamName != null)
                TeamName.Text = typed;
            teamNamePanel?.SetActive(false);
        });
    }

    public void GoogleBtnClicked() { }
}
