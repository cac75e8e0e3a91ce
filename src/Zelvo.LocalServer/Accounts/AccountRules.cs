using System.Net.Mail;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Accounts;

/// <summary>Sign-in, registration and the account's own settings.</summary>
public static class AccountRules
{
    public const int StarterDiamonds = 25;
    public const int StarterCoins = 50000;

    /// <summary>The shortest password the registration form lets through.</summary>
    public const int MinNewPassword = 4;

    /// <summary>The shortest password the settings' change form lets through.</summary>
    public const int MinChangedPassword = 3;

    /// <summary>The club-name lengths the game's own forms let through.</summary>
    public const int MinTeamName = 3, MaxTeamName = 25;

    public static Manager? FindByUserName(WorldState world, string userName) =>
        world.Managers.Find(m => m.UserName is not null && m.UserName.Equals(userName.Trim(), StringComparison.OrdinalIgnoreCase));

    public static Manager SignInRegistered(WorldState world, string userName, string password) =>
        FindByUserName(world, userName) is { } manager && Passwords.Matches(password, manager.PasswordHash)
            ? manager
            : throw new Refusal(Texts.WrongPassword);

    /// <summary>The device's guest, or a new guest club when the device is new.</summary>
    public static Manager SignInGuest(WorldState world, string deviceId, int now) =>
        world.Managers.Find(m => m.DeviceId == deviceId) ?? NewManager(world, now, m => m.DeviceId = deviceId);

    /// <summary>
    /// Refuses an account that cannot be registered, changing nothing; the device's guest who would become it, if any.
    /// </summary>
    public static Manager? CheckRegistration(WorldState world, string userName, string password, string teamName, string? deviceId)
    {
        CheckEmail(userName);
        CheckPassword(password, MinNewPassword, Texts.PasswordTooShort);
        if (FindByUserName(world, userName) is not null)
        {
            throw new Refusal(Texts.UserExists);
        }

        var guest = deviceId is null ? null : world.Managers.Find(m => m.DeviceId == deviceId && m.UserName is null);
        CheckTeamName(world, teamName, guest?.ClubId);
        return guest;
    }

    /// <summary>
    /// Registers an account that passed <see cref="CheckRegistration"/>. The device's guest keeps its club and the
    /// device is released, so a later guest sign-in from it starts afresh; without a guest a new club is made.
    /// </summary>
    public static Manager Register(WorldState world, string userName, string password, string teamName, Manager? guest, int now)
    {
        var manager = guest ?? NewManager(world, now, _ => { });
        manager.UserName = userName.Trim();
        manager.PasswordHash = Passwords.Hash(password);
        manager.DeviceId = null;
        world.ClubOf(manager).CustomName = teamName.Trim();
        return manager;
    }

    public static void Rename(WorldState world, Manager manager, string teamName)
    {
        CheckTeamName(world, teamName, manager.ClubId);
        world.ClubOf(manager).CustomName = teamName.Trim();
    }

    public static void ChangeEmail(WorldState world, Manager manager, string current, string next)
    {
        if (manager.UserName is null)
        {
            throw new Refusal(Texts.GuestCannot);
        }

        if (!manager.UserName.Equals(current.Trim(), StringComparison.OrdinalIgnoreCase))
        {
            throw new Refusal(Texts.CurrentValueWrong);
        }

        CheckEmail(next);
        if (FindByUserName(world, next) is { } other && other.Id != manager.Id)
        {
            throw new Refusal(Texts.UserExists);
        }

        manager.UserName = next.Trim();
    }

    public static void ChangePassword(Manager manager, string current, string next)
    {
        if (manager.UserName is null)
        {
            throw new Refusal(Texts.GuestCannot);
        }

        if (!Passwords.Matches(current, manager.PasswordHash))
        {
            throw new Refusal(Texts.CurrentValueWrong);
        }

        CheckPassword(next, MinChangedPassword, Texts.ChangedPasswordTooShort);
        manager.PasswordHash = Passwords.Hash(next);
    }

    public static string Language(string? code) => code?.Trim().ToLowerInvariant() switch
    {
        "en" => "en",
        "fa" => "fa",
        "ar" => "ar",
        _ => throw new Refusal(Texts.UnknownLanguage),
    };

    public static void CheckEmail(string address)
    {
        if (!MailAddress.TryCreate(address.Trim(), out var mail) || mail.Address != address.Trim() || !mail.Host.Contains('.'))
        {
            throw new Refusal(Texts.EmailInvalid);
        }
    }

    private static void CheckPassword(string password, int shortest, Text tooShort)
    {
        if (password.Length < shortest)
        {
            throw new Refusal(tooShort);
        }
    }

    private static void CheckTeamName(WorldState world, string teamName, long? ownClub)
    {
        var name = teamName.Trim();
        if (name.Length is < MinTeamName or > MaxTeamName)
        {
            throw new Refusal(Texts.TeamNameInvalid);
        }

        var taken = world.Clubs.Any(c => c.Id != ownClub &&
            new[] { c.CustomName, NameBook.ClubName(c.NameSeed, "en"), NameBook.ClubName(c.NameSeed, "fa"), NameBook.ClubName(c.NameSeed, "ar") }
                .Any(n => n is not null && n.Equals(name, StringComparison.OrdinalIgnoreCase)));
        if (taken)
        {
            throw new Refusal(Texts.TeamNameTaken);
        }
    }

    /// <summary>A new manager takes over a computer club's place in a league, with a fresh squad and no name.</summary>
    private static Manager NewManager(WorldState world, int now, Action<Manager> bind)
    {
        var club = Joining.TakePlace(world, now);
        var manager = world.ManagerOf(club);
        manager.IsBot = false;
        // The account book is the manager's: the computer manager's lines end with his money, and the newcomer's
        // book starts with his starter coins, so every line's balance follows from the one before.
        world.Finances.RemoveAll(f => f.ManagerId == manager.Id);
        manager.Coin = StarterCoins;
        manager.Diamond = StarterDiamonds;
        manager.Rnd = 0;
        manager.Score = 0;
        manager.WeeklyScore = 0;
        manager.TutorialStep = 0;
        manager.Experience = 0;
        manager.RegisterDate = now;
        manager.Trophies = new Trophies();
        bind(manager);
        return manager;
    }
}
