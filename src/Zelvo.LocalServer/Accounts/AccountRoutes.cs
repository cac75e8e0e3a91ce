/*
 * Maps the account addresses to handlers that read the form, leave the checks to AccountRules and
 * answer with an Answer, or throw a Refusal when a value is not accepted. Login and Register take
 * their fields under the data[User][...] names and end alike: the manager is signed in on the
 * call, then Home.Arrival.Prepare runs for the manager's club. The settings handlers work on the
 * manager from RequireMe and read plain field names. Handlers that change several values check
 * them all before storing any.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Accounts;

/// <summary>Sign-in, registration, logout and the account settings.</summary>
public static class AccountRoutes
{
    /// <summary>
    /// Field fills in the name, so Field("username") reads the form key data[User][username].
    /// </summary>
    private const string Pair = "data[User][{0}]";

    /// <summary>
    /// None of the handlers registered through OpenChecked or OpenRead calls RequireMe, so they can
    /// serve a caller who has not signed in; a new handler that needs the manager belongs with the
    /// others.
    /// </summary>
    public static void Map(RouteTable routes)
    {
        routes.OpenChecked("users/login", Login);
        routes.OpenChecked("users/register", Register);
        routes.OpenRead("users/isavailable", IsAvailable);
        routes.OpenChecked("users/forgetPassword", ForgetPassword);
        routes.OpenChecked("Authgoogles/mobileGoogleLogin", _ => throw new Refusal(Texts.NoGoogle));
        routes.PostChecked("users/logoutMobile", call =>
        {
            call.SignOut();
            return Answer.Ok();
        });
        routes.Read("setting", call => Answer.Ok(Settings(call.RequireMe())));
        routes.PostChecked("userinfos/updateUserInfo", UpdateDetails);
        routes.PostChecked("users/setLanguage", call =>
        {
            // Trims and lowercases the code before matching, so " FA " is stored as "fa"; anything
            // but en, fa or ar is refused and the old language stays.
            call.RequireMe().Language = AccountRules.Language(call.Form.Require("language"));
            return Answer.Ok();
        });
        routes.PostChecked("users/settingChangeTeamname", call =>
        {
            // The manager's own club is left out of the name check, so changing only the capitals
            // of its current name is allowed.
            AccountRules.Rename(call.World, call.RequireMe(), call.Form.Require("teamName"));
            return Answer.Ok();
        });
        routes.PostChecked("users/settingChangeUserEmail", call =>
        {
            AccountRules.ChangeEmail(call.World, call.RequireMe(), call.Form.Require("currentusername"), call.Form.Require("newUsername"));
            return Answer.Ok();
        });
        routes.PostChecked("users/settingChangeUserPassword", call =>
        {
            AccountRules.ChangePassword(call.RequireMe(), call.Form.Require("currentPassword"), call.Form.Require("newPassword"));
            // Reached only when the change went through, since ChangePassword throws for a guest,
            // a wrong current password or a new one under 3 characters.
            call.EndOtherSessions();
            return Answer.Ok();
        });
        routes.PostChecked("users/setDeviceInfo", call =>
        {
            var info = call.Form.RequireJson("info");
            // Only a JSON object is kept, as compact text; an array or a bare number is refused
            // with the field's name.
            call.RequireMe().DeviceInfo = info is JObject ? info.ToString(Newtonsoft.Json.Formatting.None) : throw new Refusal(Texts.BadField, "info");
            return Answer.Ok();
        });
        routes.PostChecked("Users/setUuid", call =>
        {
            call.RequireMe().PushToken = call.Form.Require("uuid");
            return Answer.Ok();
        });
        routes.OpenRead("users/ipLocationFinder", call => Answer.Ok(new JObject { ["countryCode"] = call.Settings.CountryCode }));
        routes.Read("users/getTime", call => Answer.Ok(new JObject { ["time"] = call.Now }));
    }

    private static string Field(string name) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Pair, name);

    /// <summary>
    /// Signs in by device when a device id is sent, ignoring any user name, and by account
    /// otherwise. An unknown device gets a new guest club.
    /// </summary>
    private static Answer Login(Call call)
    {
        var form = call.Form;
        // Read ahead of the sign-in, so a refused language leaves no new guest behind.
        var language = Call.NameLanguage(form.Get(Field("language")));
        var device = form.Get(Field("unique_id"));
        // Must be worked out before SignInGuest, which stores the device id on the manager it
        // makes; afterwards every device would look known.
        var newGuest = !string.IsNullOrWhiteSpace(device) && call.World.Managers.All(m => m.DeviceId != device.Trim());
        Manager manager;
        if (!string.IsNullOrWhiteSpace(device))
        {
            manager = AccountRules.SignInGuest(call.World, device.Trim(), call.Now);
        }
        else
        {
            // A replayed sign-in finds its manager by the id it carries and is refused if there is
            // none; otherwise user name and password are checked.
            manager = call.ReplayedSignIn is { } replayed
                ? call.World.FindManager(replayed) ?? throw new Refusal(Texts.WrongPassword)
                : AccountRules.SignInRegistered(call.World, form.Require(Field("username")), form.Get(Field("password")) ?? "");
            call.SignedInWithPassword = manager.Id;
        }

        if (form.Has(Field("language")))
        {
            manager.Language = language;
        }

        if (newGuest)
        {
            // Overrides the step 0 that NewManager gives, for guests made by this call only; a
            // returning guest keeps its progress.
            manager.TutorialStep = call.Settings.NewGuestTutorialStep;
        }

        manager.SequenceLogin++;
        call.SignIn(manager);
        Home.Arrival.Prepare(call.World, call.World.ClubOf(manager), call.Settings, call.Now);
        return Answer.Ok(message: newGuest ? Texts.WelcomeNew : Texts.Welcome);
    }

    private static Answer Register(Call call)
    {
        var form = call.Form;
        var device = form.Get(Field("unique_id"));
        var userName = form.Require(Field("username"));
        // A missing password becomes an empty one, which the four-character minimum in
        // CheckRegistration refuses.
        var password = form.Get(Field("password")) ?? "";
        var teamName = form.Require(Field("teamname"));
        // Does all the refusing while nothing has changed yet. It returns the device's
        // unregistered guest, whose club the new account will keep, or null, in which case
        // Register makes a new club. A blank device id is passed as null, so no guest is looked
        // for.
        var guest = AccountRules.CheckRegistration(call.World, userName, password, teamName, string.IsNullOrWhiteSpace(device) ? null : device.Trim());
        // Read before the account is made: a language past the length cap is refused with nothing made.
        var language = form.Has(Field("language")) ? Call.NameLanguage(form.Get(Field("language"))) : null;
        var manager = AccountRules.Register(call.World, userName, password, teamName, guest, call.Now);
        if (language is not null)
        {
            manager.Language = language;
        }

        call.SignIn(manager);
        call.EndOtherSessions();
        Home.Arrival.Prepare(call.World, call.World.ClubOf(manager), call.Settings, call.Now);
        return Answer.Ok(message: Texts.WelcomeNew);
    }

    /// <summary>200 with an envelope when the address is free, 403 when an account uses it.</summary>
    private static Answer IsAvailable(Call call)
    {
        var query = Form.Parse(call.Query);
        // The query's value comes first; the form is consulted only when the query has none.
        var address = query.Get(Field("username")) ?? call.Form.Get(Field("username"));
        if (string.IsNullOrWhiteSpace(address))
        {
            return Answer.Status(400, new Text("A required value is missing: username.", "نام کاربری وارد نشده است.", "اسم المستخدم مفقود."));
        }

        return AccountRules.FindByUserName(call.World, address) is null
            ? Answer.Status(200, Texts.Done)
            : Answer.Status(403, Texts.UserExists);
    }

    private static Answer ForgetPassword(Call call)
    {
        var userName = call.Form.Require("username");
        if (AccountRules.FindByUserName(call.World, userName) is null)
        {
            throw new Refusal(Texts.UnknownAccount);
        }

        return Answer.Ok(message: Texts.MailSent);
    }

    /// <summary>
    /// Shared by the settings page's read and by UpdateDetails, so both answer with the same shape.
    /// </summary>
    private static JObject Settings(Manager manager) => new()
    {
        ["userInfo"] = new JObject
        {
            ["address"] = manager.Details.Address,
            ["birthday"] = manager.Details.Birthday,
            ["cellphone"] = manager.Details.Cellphone,
            ["country"] = manager.Details.Country,
            ["family"] = manager.Details.Family,
            ["name"] = manager.Details.Name,
            ["sex"] = manager.Details.Sex,
        },
    };

    /// <summary>
    /// A partial update: a field that was not sent keeps its stored value.
    /// </summary>
    private static Answer UpdateDetails(Call call)
    {
        var form = call.Form;
        var me = call.RequireMe();
        var details = me.Details;
        // Every value is read, and refused, before any is kept.
        var name = form.Get("name") ?? details.Name;
        var family = form.Get("family") ?? details.Family;
        var cellphone = form.Get("cellphone") ?? details.Cellphone;
        var country = form.Get("country") ?? details.Country;
        var address = form.Get("address") ?? details.Address;
        var sex = form.IntOr("sex", details.Sex);
        var birthday = form.IntOr("birthday", details.Birthday);
        // A blank language keeps the current one, while an unknown code throws here, before the
        // assignments below, so a name sent along with it is not stored either.
        var language = string.IsNullOrWhiteSpace(form.Get("lang")) ? me.Language : AccountRules.Language(form.Get("lang"));
        (details.Name, details.Family, details.Cellphone, details.Country, details.Address) = (name, family, cellphone, country, address);
        (details.Sex, details.Birthday, me.Language) = (sex, birthday, language);
        return Answer.Ok(Settings(me));
    }
}
