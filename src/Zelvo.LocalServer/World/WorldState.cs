using Newtonsoft.Json;

namespace Zelvo.LocalServer.World;

/// <summary>The whole saved world: everything the server knows lives here and is written to one file.</summary>
public sealed class WorldState
{
    public int FormatVersion { get; set; } = 1;
    public int Seed { get; set; }
    public long NextId { get; set; } = 1000;
    public long NextUserId { get; set; } = 7001;
    public long NextClubId { get; set; } = 301;
    public long NextPlayerId { get; set; } = 20001;
    public long NextMatchId { get; set; } = 500001;

    /// <summary>Start of the current day's training period (unix seconds).</summary>
    public int LastDailyReset { get; set; }

    public List<League> Leagues { get; set; } = [];
    public List<Club> Clubs { get; set; } = [];
    public List<Manager> Managers { get; set; } = [];
    public List<Player> Players { get; set; } = [];
    public List<MatchRecord> Matches { get; set; } = [];
    public List<Notice> Notices { get; set; } = [];
    public List<Conversation> Conversations { get; set; } = [];
    public List<ClubRequest> Requests { get; set; } = [];
    public List<FinanceLine> Finances { get; set; } = [];
    public List<Ticket> Tickets { get; set; } = [];
    public List<Auction> Auctions { get; set; } = [];
    public List<TransferRecord> Transfers { get; set; } = [];

    /// <summary>The key of each session cookie value (<see cref="SessionKeys"/>) to the user id.</summary>
    public Dictionary<string, long> Sessions { get; set; } = [];

    /// <summary>
    /// The order sessions were made in, by key, so that a manager keeps only the latest few; a session missing here
    /// (saved before the order was kept) counts as the oldest.
    /// </summary>
    public Dictionary<string, long> SessionOrder { get; set; } = [];

    public long NextSession { get; set; } = 1;

    /// <summary>The number of the last journal entry this saved world already holds; later ones are replayed on it.</summary>
    public long Journaled { get; set; }

    /// <summary>
    /// Rises with every change, so that the world is written only when something changed. Rules that may or may not
    /// change anything (what the clock makes due) raise it when they do; a route that may change the world raises it
    /// when it succeeds. Not saved.
    /// </summary>
    [JsonIgnore]
    public long Changes { get; private set; }

    public void Changed()
    {
        if (reading > 0)
        {
            throw new ChangeWhileReading();
        }

        Changes++;
    }

    /// <summary>
    /// Requests that only read run side by side; on the thread of one, a rule that is about to change the world
    /// (every such rule marks its change before it makes it) throws <see cref="ChangeWhileReading"/> instead, and the
    /// request is run again alone.
    /// </summary>
    [ThreadStatic]
    private static int reading;

    internal static ReadingScope Reading() => new();

    internal readonly struct ReadingScope : IDisposable
    {
        public ReadingScope() => reading++;

        public void Dispose() => reading--;
    }

    /// <summary>What makes a world that reads unusable (clubs without a single player or manager left), or null.</summary>
    public string? Damage()
    {
        if (Clubs.Count > 0 && Players.Count == 0)
        {
            return "the clubs have no players";
        }

        return Clubs.Exists(c => c.ManagerId != 0) && Managers.Count == 0 ? "the clubs have no managers" : null;
    }

    public long TakeId() => NextId++;

    public Manager? FindManager(long id) => Managers.Find(m => m.Id == id);

    public Club? FindClub(long id) => Clubs.Find(c => c.Id == id);

    public Club ClubOf(Manager manager) => FindClub(manager.ClubId) ?? throw new InvalidOperationException($"manager {manager.Id} has no club");

    public Manager ManagerOf(Club club) => FindManager(club.ManagerId) ?? throw new InvalidOperationException($"club {club.Id} has no manager");

    public League? FindLeague(long id) => Leagues.Find(l => l.Id == id);

    public Player? FindPlayer(long id) => Players.Find(p => p.Id == id);

    public MatchRecord? FindMatch(long id) => Matches.Find(m => m.Id == id);

    public IEnumerable<Player> SquadOf(long clubId) => Players.Where(p => p.ClubId == clubId);
}

/// <summary>A rule was about to change the world in a request that runs beside others and may only read.</summary>
public sealed class ChangeWhileReading() : Exception("a request that may only read was about to change the world");
