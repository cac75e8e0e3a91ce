/*
 * Builds the settings page as a tree of nodes and ties its controls to the components that do the
 * work. Build makes the three panels, pairs them with the three tabs and returns the page together
 * with its controller. The panel methods each create a component, fill its fields through out
 * parameters while the controls are made, and attach it to the card. Turning on a tab shows its
 * panel, and the details tab also starts the controller's fetch. Show and Select work on a
 * finished page and find its parts by node name, so names and order must stay in step.
 */
using Material.Icons;
using Zelvo.Core.Sound;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Account;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.SignIn;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Effects;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Buttons;
using static Zelvo.Game.Toolkit.Fields;
using Tabs = Zelvo.Game.Toolkit.Tabs;

namespace Zelvo.Game.Shell.Settings;

/// <summary>The settings page: three tabs (game, details, account) over one controller.</summary>
public static class SettingsLayout
{
    /// <summary>
    /// Names the root node only. The paths in Show and Select start below it, at its child called
    /// Page.
    /// </summary>
    public const string PageName = "Panel Settings";

    /// <summary>
    /// The controller is created first because the details and account panels need it while they
    /// are built. A null logout is accepted: the logout button is still made, but pressing it does
    /// nothing. Only the game panel is left showing.
    /// </summary>
    public static Node Build(LoginHandler? logout, out SettingsController controller)
    {
        var c = controller = new SettingsController();
        var game = GamePanel();
        var details = DetailsPanel(c);
        var account = AccountPanel(c, logout).Hidden();
        details.Hidden();
        var strip = Tabs.TabStrip(["Settings_Game", "Settings_Details", "Settings_Account"], out var tabs, width: 420).Named("Tabs");
        // This order must match both the keys given to TabStrip and the children of the Panels
        // column below, because Build pairs by index here and Show pairs by child position there.
        // Index 1, for instance, has to mean details in all three.
        Node[] panels = [game, details, account];
        for (var i = 0; i < tabs.Length; i++)
        {
            // The local gives each listener its own panel. A lambda using panels[i] would share
            // the one loop variable, which is 3 once the loop ends, and would then index past the
            // end of the array.
            var panel = panels[i];
            tabs[i].OnValueChanged.Wire(on => panel.SetActive(on));
        }

        // OnGetData receives the tab's on or off state and returns at once on false, so leaving
        // the tab requests nothing, while each change to on fetches the record again.
        tabs[1].OnValueChanged.Wire(c.OnGetData);
        // No request is needed here. The login method is read again each time the tab opens, so
        // the choice between the guest panel and the security forms follows the account's present
        // state.
        tabs[2].OnValueChanged.Wire(on => { if (on) c.ShowAccountPanels(); });
        var page = Node(PageName, Styled.PageBackground(), new Group(), c,
                Column(
                        Row(Words.Keyed("Settings_Title", Theme.Type.Title, FontWeight.Bold).Grow(), strip)
                            .Named("Header").Spacing(12).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight),
                        Column(game, details, account).Named("Panels").Align(Align.Start, Align.Start).Grow())
                    .Named("Page").Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill())
            .Fill();
        // This waits until the page exists, since the opener needs it as host. The details panel
        // is already hidden, so the search must include inactive nodes to find the opener that
        // LogoButton placed there.
        details.GetInChildren<Zelvo.Game.Emblems.Editors.Logo.LogoEditorOpener>(includeInactive: true)!.Host = page;
        return page;
    }

    /// <summary>Shows a tab's panel without telling the tab's listeners, so nothing is asked of the server.</summary>
    public static void Show(Node page, int tab)
    {
        // Toggles are matched to panels by position alone, so another Toggle placed inside the
        // strip would shift the pairing.
        var toggles = page.Find("Page/Header/Tabs")!.GetAllInChildren<Toggle>(includeInactive: true);
        var panels = page.Find("Page/Panels")!;
        for (var i = 0; i < toggles.Count; i++)
        {
            // With tab 1 the toggles become off, on, off and only the second panel shows. The
            // panel has to be switched by hand on the next line because the listeners that
            // normally do it are not told.
            toggles[i].SetIsOnWithoutNotify(i == tab);
            panels.GetChild(i).SetActive(i == tab);
        }
    }

    /// <summary>Picks a tab, as the player's click would.</summary>
    public static void Select(Node page, int tab)
    {
        var toggles = page.Find("Page/Header/Tabs")!.GetAllInChildren<Toggle>(includeInactive: true);
        // Setting IsOn, unlike the silent setter used in Show, lets the listeners from Build run,
        // so picking tab 1 also fetches the details. An index outside the strip throws.
        toggles[tab].IsOn = true;
    }

    private static Node GamePanel()
    {
        // The component comes before its controls so that its methods can be passed as handlers.
        // The calls below then fill its fields, which must be set before any handler runs.
        var s = new GameSettings();
        var sound = Level("Sound", MaterialIconKind.VolumeHigh, "Settings_Sound", s.SFXMute, out s.soundSlider, out s.sfxIcon);
        var music = Level("Music", MaterialIconKind.Music, "Settings_Music", s.MusicMute, out s.musicSlider, out s.musicIcon);
        s.soundSlider!.OnValueChanged.Wire(_ => s.SoundValueChange());
        s.musicSlider!.OnValueChanged.Wire(_ => s.MusicValueChange());
        var vibOn = Node("On", new Icon { Kind = MaterialIconKind.Vibrate, Color = Theme.Colors.Action }).Fill(8);
        // The two icons lie in the same button and only one should show at a time. The crossed one
        // starts hidden to agree with the switch, which is built in the on state.
        var vibOff = Node("Off", new Icon { Kind = MaterialIconKind.VibrateOff, Color = Theme.Colors.Muted }).Fill(8).Hidden();
        s.VibOn = vibOn;
        s.VibOff = vibOff;
        var vibSwitch = Switch(out s.VibSwitch, on: true);
        s.VibSwitch.OnValueChanged.Wire(on =>
        {
            // The setting can also be changed by the button beside the switch, so the switch
            // toggles only when the two disagree. With vibration on, moving the switch to off
            // gives false against true and toggles. If the setting is already false when the
            // switch turns off, nothing happens, which keeps the change from being undone.
            if (on != VibrationManager.Vibration)
                s.VibrationToggle();
        });
        var vibration = Styled.ListRow(
                Node("Vibration Button", new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, Clicked(s.VibrationToggle), vibOn, vibOff).Size(40, 40),
                Words.Keyed("Settings_Vibration").Grow(),
                vibSwitch)
            .Named("Vibration").Height(56);
        var loading = Node("Busy", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Muted }, new RotaterObject()).Size(24, 24).Hidden();
        s.loading = loading;
        var picker = ShellParts.Picker("Language Picker", SignInController.LanguageNames(), out s.selector);
        // Wired only after the picker is complete, so nothing that happens while it is being built
        // can call ChangeLanguage.
        s.selector!.OnValueChanged.Wire(_ => s.ChangeLanguage());
        s.languageSelectionPanel = picker;
        var language = Styled.ListRow(
                Node("Icon", new Icon { Kind = MaterialIconKind.Translate, Color = Theme.Colors.Muted }).Size(24, 24),
                TitleAndNote(Words.Keyed("Settings_Language"), Words.Keyed("Settings_LanguageNote", Theme.Type.Caption, muted: true)),
                loading,
                picker.Width(180).GrowX(0))
            .Named("Language").Height(64);
        return Card(s, "Game Panel", sound, music, vibration, language, ShareRow()).Width(640).GrowX(0);
    }

    /// <summary>Recommends the game; on a desktop the invitation goes to the clipboard and a note says so.</summary>
    private static Node ShareRow()
    {
        var share = new Engagement.Share.ShareApp();
        // The text is looked up at once, with a blank in place of a missing entry, and the same
        // key goes into the UILocalize component. The label starts hidden and is given to the
        // share component below.
        var copied = Styled.Words(Zelvo.Core.Localization.Texts.Get("ShareAppCopied") ?? "", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Action)
            .Add(new Zelvo.Core.Localization.UILocalize { key = "ShareAppCopied" }).Named("Copied").Setup<Label>(l => l.Wrap = true).Hidden();
        share.Copied = copied;
        return Styled.ListRow(
                Node("Icon", new Icon { Kind = MaterialIconKind.ShareVariantOutline, Color = Theme.Colors.Muted }).Size(24, 24),
                TitleAndNote(Words.Keyed("ShareApp"), copied),
                QuietButton("Menu_Share", share.DefaultShare, MaterialIconKind.ShareVariantOutline).Named("Share"))
            .Named("Share").Height(64).Add(share);
    }

    // A row's title with a note under it, centred on the row's height whether the note shows or not.
    private static Node TitleAndNote(Node title, Node note) =>
        Column(title, note).Spacing(2).Align(Align.Center).Grow();

    /// <summary>
    /// Makes one sound row: a mute button, a title and a slider from 0 to 1. The slider and the
    /// icon go back through out parameters, so the caller can store them in its own fields and wire
    /// the slider itself.
    /// </summary>
    private static Node Level(string name, MaterialIconKind icon, string key, Action mute, out Slider? slider, out Graphic? tint)
    {
        var glyph = new Icon { Kind = icon, Color = Theme.Colors.Action };
        tint = glyph;
        var fill = Node("Fill", new Box { Color = Theme.Colors.Action, CornerRadius = 3 }).Fill();
        var knob = new Box { Color = Theme.Colors.Text, CornerRadius = 9, Shadow = 4 };
        var handle = Node("Handle", knob).Size(18, 18);
        // In the slider's height of 32, insets of 13 above and below leave a bar 6 high, whose
        // corner radius of 3 rounds its ends fully. The side insets of 9 are half the 18 wide
        // knob, leaving it room at both ends of the bar.
        var track = Node("Track", new Box { Color = Theme.Colors.Quiet, CornerRadius = 3 }, fill, handle).Fill(new Padding(9, 13, 9, 13));
        var made = new Slider { TrackNode = track, Fill = fill, Handle = handle, Target = knob, Min = 0, Max = 1 };
        slider = made;
        return Styled.ListRow(
                Node("Mute", new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, Clicked(mute), Node("Icon", glyph).Fill(8)).Size(40, 40),
                Words.Keyed(key).Width(150),
                Node("Slider", new Box { Color = Color.Clear }, made, track).Height(32).GrowX())
            .Named(name).Height(56);
    }

    /// <summary>The club's logo with a pencil mark; a press opens the logo editor over the page.</summary>
    private static Node LogoButton(SettingsInfoView v)
    {
        // The picture, the pencil's disc and its icon all refuse hits, so a press anywhere on them
        // reaches the button on the outer node.
        var logo = new Image { PreserveAspect = true, HitTarget = false };
        v.TeamLogo = logo;
        // The opener gets the picture here but not its host, which Build sets once the page is
        // complete.
        var opener = new Zelvo.Game.Emblems.Editors.Logo.LogoEditorOpener { Logo = logo };
        return Node("Logo", new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, new Button(), opener,
                Node("Picture", logo).Fill(4),
                Node("Pencil", new Box { Color = Theme.Colors.Action, CornerRadius = 9, HitTarget = false },
                    Node("Icon", new Icon { Kind = MaterialIconKind.Pencil, Color = Theme.Colors.OnAction, HitTarget = false }).Fill(3)).Size(18, 18).Pin(1, 0))
            .Size(56, 56);
    }

    /// <summary>
    /// Creates the view that owns the form. The controls are stored in its fields as the tree is
    /// put together, and the view itself joins the card at the end. Its methods can be passed as
    /// handlers before the fields are filled, since they read them only when called.
    /// </summary>
    private static Node DetailsPanel(SettingsController c)
    {
        var v = new SettingsInfoView { controller = c };
        var copied = Styled.Tag("", Theme.Colors.Action).Named("Copied").Add(new Zelvo.Core.Localization.UILocalize { key = "Settings_Copied" }).Hidden();
        // The tag was hidden on the line above, so its label is found only if inactive nodes are
        // searched.
        copied.GetInChildren<Label>(includeInactive: true)!.Text = Zelvo.Core.Localization.Texts.Get("Settings_Copied") ?? "";
        v.copiedText = copied;
        var teamName = Styled.Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Named("Team Name");
        v.TeamName = teamName.Require<Label>();
        var userId = Styled.Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Named("User ID");
        v.UserIDLabel = userId.Require<Label>();
        var rename = RenamePanel(v);
        var club = Column(
                Words.Keyed("Settings_Club", Theme.Type.Caption, muted: true),
                Row(LogoButton(v),
                        Column(teamName, userId).Spacing(2).Grow(),
                        copied,
                        QuietButton("Settings_Copy", v.CopyID, MaterialIconKind.ContentCopy).Named("Copy"),
                        QuietButton("Settings_Rename", v.ShowTeamNamePanel, MaterialIconKind.Pencil).Named("Rename"))
                    .Spacing(10).Align(Align.Start, Align.Center).Height(56),
                rename)
            .Named("Club").Spacing(8).FitContent();
        var man = CheckBox("Settings_Man", out v.Sex.Man).Named("Man");
        var woman = CheckBox("Settings_Woman", out v.Sex.Woman).Named("Woman");
        var sexGroup = new ToggleGroup();
        v.Sex.Man!.Group = sexGroup;
        v.Sex.Woman!.Group = sexGroup;
        // Gives the group a first choice before any record arrives. SexSelect reads anything but a
        // checked Man box as 1, so with neither box on the form would send woman.
        v.Sex.Man.SetIsOnWithoutNotify(true);
        var save = ShellParts.BusyButton("Settings_Save", "Save", v.SubmitData, out v.okButton);
        v.loading = v.okButton;
        var form = Column(
                Words.Keyed("Settings_Personal", Theme.Type.Caption, muted: true),
                Row(Field("Settings_Name", out v.Name).Named("Name").Grow(), Field("Settings_Family", out v.FamilyName).Named("Family").Grow())
                    .Spacing(10).Height(Theme.Space.ButtonHeight),
                Row(Words.Keyed("Settings_Birth", muted: true).Width(110), Field("Settings_Day", out v.Birth.Day).Named("Day").Width(80).GrowX(0),
                        Field("Settings_Month", out v.Birth.Month).Named("Month").Width(80).GrowX(0), Field("Settings_Year", out v.Birth.Year).Named("Year").Width(100).GrowX(0),
                        Spacer(), man.Width(120).GrowX(0), woman.Width(120).GrowX(0))
                    .Spacing(10).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight),
                Row(Field("Settings_Phone", out v.PhoneNum, icon: MaterialIconKind.Phone).Named("Phone").Grow(),
                        Field("Settings_Country", out v.Country, icon: MaterialIconKind.Earth).Named("Country").Grow())
                    .Spacing(10).Height(Theme.Space.ButtonHeight),
                Field("Settings_Address", out v.Address, icon: MaterialIconKind.MapMarkerOutline).Named("Address"),
                Row(LinkButton("Settings_Support", OpenSupport).Named("Support"), Spacer(), save.Width(160).GrowX(0))
                    .Spacing(10).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight))
            .Named("Form").Spacing(10).FitContent().Add(new Form { Submit = save });
        // One limit serves all three boxes and is set by the longest, a year such as 1400.
        // Digits.Keep filters what is typed but cannot tell whether the date exists; BirthSelect
        // finds that out when the form is sent.
        foreach (var field in new[] { v.Birth.Day, v.Birth.Month, v.Birth.Year })
            (field!.CharacterLimit, field.CharFilter) = (4, Toolkit.Digits.Keep);
        return Card(v, "Details Panel", club, Styled.Divider(), form).Width(900).GrowX(0);
    }

    private static Node RenamePanel(SettingsInfoView v)
    {
        var rename = ShellParts.BusyButton("Settings_Change", "Confirm", v.ChangeName, out var busy);
        v.loading = busy;
        // The close button only hides the panel and sends nothing, so the typed name is still in
        // the field when the panel is shown again.
        var panel = Row(Field("Settings_RenameTitle", out v.NewName, icon: MaterialIconKind.ShieldEdit).Named("New Name").Grow(), rename.Width(140),
                IconButton(MaterialIconKind.Close, () => v.teamNamePanel?.SetActive(false), 40).Named("Cancel"))
            .Named("Team Name Panel").Add(new Form { Submit = rename }).Spacing(10).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight).Hidden();
        v.teamNamePanel = panel;
        // The limit applies to the text as typed. CleanName only removes characters, so the name
        // sent is never longer than what the field held.
        v.NewName!.CharacterLimit = 25;
        return panel;
    }

    /// <summary>Opens the support page of the messages screen, which reads its key from the bag.</summary>
    private static void OpenSupport()
    {
        // The key must be in the bag before the screen opens, because the screen reads it from
        // there. When the client has not started, the key is stored and no screen is opened.
        LoadingController.bag["Messages"] = "show_support";
        if (Zelvo.Core.State.ClientCore.IsStarted)
            HomeShellLayout.OpenEntry(Zelvo.Core.State.ClientCore.Engine.Scene, Menu.MenuEntry.Messages);
    }

    /// <summary>
    /// Builds both the registered and the guest side of the panel and gives the controller the
    /// nodes it switches between. Nothing is hidden here: ShowAccountPanels makes the choice when
    /// the tab opens.
    /// </summary>
    private static Node AccountPanel(SettingsController c, LoginHandler? logout)
    {
        var s = new SettingsSecurityView();
        var email = Column(
                Words.Keyed("Settings_EmailTitle", Theme.Type.Heading, FontWeight.Bold),
                Field("Settings_CurrentEmail", out s.Email, icon: MaterialIconKind.EmailOutline).Named("Current Email"),
                Field("Settings_NewEmail", out s.EmailNew, icon: MaterialIconKind.EmailEditOutline).Named("New Email"),
                ShellParts.ErrorLine("Email Error", out s.EmailError, out s.ErrorEmailText),
                ShellParts.BusyButton("Settings_Change", "Change Email", s.ChangeEmail, out s.okEmail).Out(out Node changeEmail))
            .Named("Email Form").Spacing(10).FitContent();
        // The form is added in a separate step because the button it submits is captured by Out
        // only while the column is being built.
        email.Add(new Form { Submit = changeEmail });
        var password = Column(
                Words.Keyed("Settings_PasswordTitle", Theme.Type.Heading, FontWeight.Bold),
                Field("Settings_OldPassword", out s.OldPass, password: true, icon: MaterialIconKind.LockOutline).Named("Old Password"),
                Field("Settings_NewPassword", out s.Password, password: true, icon: MaterialIconKind.LockReset).Named("New Password"),
                Field("Settings_RepeatPassword", out s.PasswordRepeat, password: true, icon: MaterialIconKind.LockCheckOutline).Named("Repeat Password"),
                ShellParts.ErrorLine("Password Error", out s.PasswordError, out s.ErrorPasswordText),
                ShellParts.BusyButton("Settings_Change", "Change Password", s.ChangePassword, out s.okPass).Out(out Node changePassword))
            .Named("Password Form").Spacing(10).FitContent();
        password.Add(new Form { Submit = changePassword });
        // Only the new address and the new password are checked while typing. The current address
        // is checked in ChangeEmail, and the repeated password is compared in ChangePassword.
        s.EmailNew!.OnValueChanged.Wire(s.CheckEmail);
        s.Password!.OnValueChanged.Wire(s.CheckPassword);
        var security = Row(email.Grow(), password.Grow()).Named("Security").Spacing(24).Align(Align.Start, Align.Start).FitContent();
        c.SecuritySettingPanel = security;
        // The logout sits in its own row, outside the security forms, so the controller holds it
        // separately and must show or hide it together with them.
        var logOut = DangerButton("Settings_Logout", () => logout?.LogoutProcess(), MaterialIconKind.Logout).Named("Logout").Width(180).GrowX(0);
        c.logOutButton = logOut;
        var guest = Column(
                Words.Keyed("Settings_GuestText").Setup<Label>(l => l.Wrap = true).Height(44),
                PrimaryButton("Settings_Register", () => UiPanelNavigator.Instance?.Open(PanelId.SignIn, null), MaterialIconKind.AccountPlus)
                    .Named("Register").Width(220).GrowX(0))
            .Named("Guest Panel").Spacing(12).Align(Align.Start, Align.Start).FitContent();
        // The controller shows this panel exactly when the security forms are hidden, so the two
        // never share the card after its first choice.
        c.LoginPanel = guest;
        return Card(s, "Account Panel", security, guest, Row(Spacer(), logOut).Height(Theme.Space.ButtonHeight)).Width(900).GrowX(0);
    }

    /// <summary>
    /// Attaches the owner to the card's own node, so the component lives in the tree with the
    /// controls it drives.
    /// </summary>
    private static Node Card(Component owner, string name, params Node[] parts) =>
        Styled.Card(parts).Named(name).Add(owner).Spacing(12).FitContent();

    /// <summary>
    /// Returns the button as a component with its handler already wired, so it can be written
    /// inline among the arguments of Node.
    /// </summary>
    private static Button Clicked(Action action)
    {
        var button = new Button();
        button.OnClick.Wire(action);
        return button;
    }
}
