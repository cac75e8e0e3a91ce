using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Account;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Navigation.Routes;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Buttons;
using static Zelvo.Game.Toolkit.Fields;
using Tabs = Zelvo.Game.Toolkit.Tabs;

namespace Zelvo.Game.Shell.SignIn;

/// <summary>The sign-in panel's nodes: the login and registration forms, the language, the guest button, and the forgotten-password popup.</summary>
public static class SignInLayout
{
    public const string PanelName = "Panel SignIn";

    public static Node Build(LoadingInitialDataHandler initLoader, out SignInController controller)
    {
        var c = controller = new SignInController { InitLoader = initLoader, _signinCanvas = new Group() };
        var forgot = ForgotPopup();
        var login = LoginForm(c, forgot.Require<ForgotPassPop>());
        var register = RegisterForm(c);
        c.LoginPanel = login;
        c.RegPanel = register.Hidden();
        var tabs = Tabs.TabStrip(["SignIn_LoginTab", "SignIn_RegisterTab"], out var formTabs).Named("SignIn Tab");
        formTabs[0].Node.Name = "To Login";
        formTabs[1].Node.Name = "To Register";
        formTabs[0].OnValueChanged.Wire(on => { if (on) c.OnLoginButton(); });
        formTabs[1].OnValueChanged.Wire(on => { if (on) c.OnRegisterButton(); });
        c.FormTabs = formTabs;
        c.signInTab = tabs;
        var back = IconButton(MaterialIconKind.ArrowBack, () => c.Node.SetActive(false), 36).Named("Back");
        back.Find("Icon")!.Require<Icon>().MirrorInRightToLeft = true;
        c.BackButton = back;
        var guest = Column(Styled.Divider(), QuietButton("SignIn_Guest", c.GuestLogin, MaterialIconKind.AccountOutline).Named("Guest"))
            .Named("Guest Login").Spacing(12).FitContent();
        c.guestLoginBtn = guest;
        var busy = Node("Busy", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Muted }, new RotaterObject()).Size(24, 24).Hidden();
        c.loading = busy;
        var card = Column(
                Row(back, Styled.Title("").Named("Title").Add(new Zelvo.Core.Localization.UILocalize { key = "SignIn_Title" }).Grow(), busy,
                        ShellParts.Picker("Language", SignInController.LanguageNames(), out c.LanguageDropDown).Width(160))
                    .Named("Header").Spacing(10).Align(Align.Start, Align.Center).Height(40),
                tabs,
                login,
                register,
                Errors(c),
                guest)
            .Named("Card").Padding(24).Spacing(12)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Pin(0.5f, 0.5f).Size(520, 600).FitContent();
        return Node(PanelName, c._signinCanvas, c, new SignInRouteAdapter { controller = c },
                Styled.PageBackground(), new Box { Color = Theme.Colors.BackgroundTop },
                card, forgot)
            .Fill().Hidden();
    }

    private static Node LoginForm(SignInController c, ForgotPassPop forgot)
    {
        var forgotLink = new ForgotPassUI { forgotPass = forgot };
        var send = ShellParts.BusyButton("SignIn_Login", "Login", c.Login, out c.SignInloading);
        var node = Column(
                Words.Keyed("SignIn_LoginText", muted: true).Setup<Label>(l => l.Wrap = true).Height(40),
                Field("SignIn_User", out c.usernameLogin, icon: MaterialIconKind.AccountOutline).Named("User"),
                Field("SignIn_Password", out c.passLogin, password: true, icon: MaterialIconKind.LockOutline).Named("Password"),
                MessageLine(out c.label),
                send,
                LinkButton("SignIn_Forgot", forgotLink.OnClick).Named("Forgot").Add(forgotLink))
            .Named("Login Form").Spacing(10).FitContent().Add(new Form { Submit = send });
        // The address is checked as the player leaves it, the password as it is typed, as on the registration form.
        c.usernameLogin!.OnEndEdit.Wire(_ => c.CheckEmailValidate());
        c.passLogin!.OnValueChanged.Wire(_ => c.CheckPasswordLogin());
        return node;
    }

    private static Node RegisterForm(SignInController c)
    {
        var rulesLink = LinkButton("SignIn_ReadRules", c.OpenRulesAndPolicy).Named("Rules Link");
        LoadingButtonView? busy = null;
        var send = ShellParts.BusyButton("SignIn_Register", "Register", () => c.SignUp(busy), out busy);
        var node = Column(
                Words.Keyed("SignIn_RegisterText", muted: true).Setup<Label>(l => l.Wrap = true).Height(40),
                Field("SignIn_Email", out c.usernameRegister, icon: MaterialIconKind.EmailOutline).Named("Email"),
                Field("SignIn_Password", out c.passRegister, password: true, icon: MaterialIconKind.LockOutline).Named("Password"),
                Field("SignIn_TeamName", out c.nameRegister, icon: MaterialIconKind.ShieldOutline).Named("Team Name"),
                Row(CheckBox("SignIn_AcceptRules", out c.acceptedRules).Named("Rules").Grow(), rulesLink).Spacing(8).Align(Align.Start, Align.Center).Height(36),
                MessageLine(out c.registerLabel),
                send,
                LinkButton("SignIn_ToLogin", c.OnLoginButton).Named("To Login Link"))
            .Named("Register Form").Spacing(10).FitContent().Add(new Form { Submit = send });
        c.usernameRegister!.OnEndEdit.Wire(_ => c.CheckEmail());
        c.passRegister!.OnValueChanged.Wire(_ => c.CheckPasswordSignUp());
        c.nameRegister!.OnValueChanged.Wire(_ => c.CheckUserName());
        c.nameRegister.CharacterLimit = 40;
        return node;
    }

    /// <summary>The four error lines, each hidden until its check fails.</summary>
    private static Node Errors(SignInController c) =>
        Column(
                ShellParts.ErrorLine("User Name Error", out c.UserNameError, out c.ErrorUsernameText),
                ShellParts.ErrorLine("Email Error", out c.EmailError, out c.ErrorEmailText),
                ShellParts.ErrorLine("Password Error", out c.PasswordError, out c.ErrorPasswordText),
                ShellParts.ErrorLine("Empty Fields Error", out c.EmptyFieldsError, out c.EmptyFieldsText))
            .Named("Errors").Spacing(4).FitContent();

    private static Node MessageLine(out Label? label)
    {
        var node = Styled.Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Danger).Named("Message").Setup<Label>(l => l.Wrap = true).Height(20);
        label = node.Require<Label>();
        return node;
    }

    public static Node ForgotPopup()
    {
        var pop = new ForgotPassPop();
        var send = ShellParts.BusyButton("Forgot_Send", "Send", pop.OnEmailInput, out pop.OkBtn);
        var error = ShellParts.ErrorLine("Email Error", out pop.EmailError, out pop.ErrorEmailText);
        return Toolkit.Popups.PopupFrame("Forgot Password", "Forgot_Title", 440, 320, pop.ResetPanel,
                Words.Keyed("Forgot_Text", muted: true).Setup<Label>(l => l.Wrap = true).Height(44),
                Field("SignIn_Email", out pop.Email, icon: MaterialIconKind.EmailOutline).Named("Email"),
                error,
                Spacer(),
                send)
            .Add(pop, new Form { Submit = send }).Hidden();
    }
}
