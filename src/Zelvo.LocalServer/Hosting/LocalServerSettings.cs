namespace Zelvo.LocalServer.Hosting;

/// <summary>Everything about the local world that a developer may want to change in one place.</summary>
public sealed class LocalServerSettings
{
    /// <summary>The registered demo manager, with every area open.</summary>
    public string DemoUserName { get; set; } = "demo@zelvo.local";

    public string DemoPassword { get; set; } = "demo1234";

    /// <summary>The seed of the generated world: the same seed gives the same clubs, players and history.</summary>
    public int Seed { get; set; } = 20261228;

    /// <summary>Leagues of 14 clubs made at the start; a guest takes over a computer club's place.</summary>
    public int LeagueCount { get; set; } = 3;

    /// <summary>The store key the app reports, and the versions it is told about.</summary>
    public string StoreKey { get; set; } = "myket";

    public string MinimumAppVersion { get; set; } = "0.1.0";

    public string LatestAppVersion { get; set; } = "0.1.0";

    public string UpdateLink { get; set; } = "http://127.0.0.1/update";

    /// <summary>Raised whenever the building, staff or sponsor catalogue changes, so clients fetch it again.</summary>
    public int StaticModelVersion { get; set; } = 1;

    public int TutorialVersion { get; set; } = 1;

    /// <summary>The tutorial step a new guest starts at: 0 runs the first-time tutorial, 17 skips every stage.</summary>
    public int NewGuestTutorialStep { get; set; }

    /// <summary>Whether managers past the first part of the tutorial are sent the timed offer.</summary>
    public bool Offers { get; set; } = true;

    public int HelpVersion { get; set; } = 1;

    /// <summary>What the IP-location call guesses for every caller.</summary>
    public string CountryCode { get; set; } = "IR";

    /// <summary>Minutes from arrival to the manager's next match when none is due sooner.</summary>
    public int ArrivalMatchMinutes { get; set; } = 16;

    /// <summary>
    /// Whether the developer options' calls (injure a player, change experience, preview an offer) are answered.
    /// They change a club outside the game's rules, so they are off unless asked for: by tests, by the game's
    /// developer builds, or by the server's own option.
    /// </summary>
    public bool DeveloperCalls { get; set; }
}
