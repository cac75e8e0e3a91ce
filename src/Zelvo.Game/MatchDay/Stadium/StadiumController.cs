using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.MatchDay.Stadium;

/// <summary>
/// The stadium seen from the side: two stands of spectators that cheer and wave, the score, the minute and the
/// added-time marker. Keys H and A start the home and away waves while the scene is shown. Each stand's wave lifts
/// its figures group by group; the next group rises once every figure of the current one is up.
/// </summary>
public sealed class StadiumController : BaseView<MatchReportIndexData>
{
    public const float WaveSitSpeed = 10;

    public MatchesReportController? m_Controller;
    public Node? HomeTransform;
    public Node? AwayTransform;
    public Label? MinDigit;
    public Label? ExtraMinDigit;
    public ExtraTimePopup? ExtraMinPopup;
    public Label? HomeScore;
    public Label? AwayScore;
    public bool isInit;
    public List<SpectatorAnimation> homeSpec = [];
    public List<SpectatorAnimation> AwaySpec = [];
    public int[] homeIndices = [];
    public int[] awayIndices = [];
    public int homeGoals;
    public int awayGoals;

    // Per scene rather than per process, so a second stadium never counts the first one's figures.
    public int HomeTotalUp;
    public SortedDictionary<int, List<SpectatorAnimation>> HomeWaveList = [];
    public int curHomeWaveGroup;
    public bool PlayHomeWave;
    public bool _inExtra;
    public int AwayTotalUp;
    public SortedDictionary<int, List<SpectatorAnimation>> AwayWaveList = [];
    public int curAwayWaveGroup;
    public bool PlayAwayWave;
    public Action? endGoalAnim;

    /// <summary>The dice of the crowd: which figures come, and their short waits.</summary>
    public Random Random { get; set; } = new();

    public override BaseController? Controller { get => m_Controller; set => m_Controller = value as MatchesReportController; }

    public int HomeGoals
    {
        get => homeGoals;
        set
        {
            homeGoals = value;
            if (HomeScore != null)
                HomeScore.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int AwayGoals
    {
        get => awayGoals;
        set
        {
            awayGoals = value;
            if (AwayScore != null)
                AwayScore.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool HomeMexicanWave => PlayHomeWave;

    public bool AwayMexicanWave => PlayAwayWave;

    public bool InExtra
    {
        get => _inExtra;
        set
        {
            if (_inExtra == value)
                return;
            _inExtra = value;
            if (value)
                ExtraMinPopup?.Show();
            else
                ExtraMinPopup?.Hide();
        }
    }

    // Nothing publishes this record to the scene; the match feeder drives it instead.
    public override void OnObjectChange(object? data) { }

    protected override void Awake() => Log.Info("here : " + Node.Name, nameof(StadiumController));

    protected override void OnShown()
    {
        base.OnShown();
        HomeGoals = 0;
        AwayGoals = 0;
    }

    /// <summary>Seats a new crowd: the home stand shows 70 to 100 percent of its figures in random places.</summary>
    public void initSpectators()
    {
        if (!isInit)
        {
            homeSpec = Collect(HomeTransform, HomeWaveList);
            AwaySpec = Collect(AwayTransform, AwayWaveList);
            homeIndices = Enumerable.Range(0, homeSpec.Count).ToArray();
            awayIndices = Enumerable.Range(0, AwaySpec.Count).ToArray();
            isInit = true;
        }

        foreach (var figure in homeSpec.Concat(AwaySpec))
            figure.Node.SetActive(false);
        Shuffle(homeIndices);
        Shuffle(awayIndices);
        var n = homeSpec.Count;
        var shown = (int)(n - (Random.NextDouble() * 0.3 * n));
        for (var i = 0; i < shown; i++)
            homeSpec[homeIndices[i]].Node.SetActive(true);
    }

    /// <summary>The stand of the side that scored waves ("0" is home); the callback runs when its wave ends.</summary>
    public void AfterGoalAnimation(string owner, Action? callback)
    {
        if (owner == "0")
            SetHomeWave();
        else
            SetAwayWave();
        endGoalAnim = callback;
    }

    /// <summary>The clock: minutes in two digits, and the added-time marker while extra minutes or seconds run.</summary>
    public void updateTime(int minute, int second, int extraMinute, int extraSecond)
    {
        if (MinDigit != null)
            MinDigit.Text = TwoDigits(minute);
        InExtra = extraMinute != 0 || extraSecond != 0;
        if (ExtraMinDigit != null)
            ExtraMinDigit.Text = TwoDigits(extraMinute);
    }

    public static string TwoDigits(int value) => (value <= 9 ? "0" : "") + value.ToString(CultureInfo.InvariantCulture);

    public void SetHomeWave() => StartWave(HomeWaveList, homeSpec, ref HomeTotalUp, ref curHomeWaveGroup, ref PlayHomeWave);

    public void SetAwayWave() => StartWave(AwayWaveList, AwaySpec, ref AwayTotalUp, ref curAwayWaveGroup, ref PlayAwayWave);

    /// <summary>Counted by a figure of a stand when it has stood up.</summary>
    public void CountUp(bool home)
    {
        if (home)
            HomeTotalUp++;
        else
            AwayTotalUp++;
    }

    /// <summary>The ball came near a stand's goal: its figures rise and cheer, unless it is waving.</summary>
    public void Rouse(bool home)
    {
        if (home ? PlayHomeWave : PlayAwayWave)
            return;
        foreach (var figure in home ? homeSpec : AwaySpec)
            figure.SetToInit();
    }

    /// <summary>The ball went away again: the stand sits down slowly, unless it is waving.</summary>
    public void Calm(bool home)
    {
        if (home ? PlayHomeWave : PlayAwayWave)
            return;
        foreach (var figure in home ? homeSpec : AwaySpec)
            figure.SetDown(2, false);
    }

    protected override void Update()
    {
        if (Engine.Keyboard.WasPressed(Key.H) && !PlayHomeWave)
            SetHomeWave();
        if (Engine.Keyboard.WasPressed(Key.A) && !PlayAwayWave)
            SetAwayWave();
        AdvanceWave(HomeWaveList, ref HomeTotalUp, ref curHomeWaveGroup, ref PlayHomeWave);
        AdvanceWave(AwayWaveList, ref AwayTotalUp, ref curAwayWaveGroup, ref PlayAwayWave);
    }

    private List<SpectatorAnimation> Collect(Node? stand, SortedDictionary<int, List<SpectatorAnimation>> waves)
    {
        var figures = stand?.Children.Select(c => c.Get<SpectatorAnimation>()).OfType<SpectatorAnimation>().ToList() ?? [];
        foreach (var figure in figures)
        {
            figure.Register(this);
            if (!waves.TryGetValue(figure.WaveGroup, out var group))
                waves[figure.WaveGroup] = group = [];
            group.Add(figure);
        }

        return figures;
    }

    private void Shuffle(int[] indices)
    {
        if (indices.Length < 2)
            return;
        for (var i = 0; i < 1000; i++)
        {
            var a = Random.Next(indices.Length);
            var b = Random.Next(indices.Length);
            (indices[a], indices[b]) = (indices[b], indices[a]);
        }
    }

    private static void StartWave(SortedDictionary<int, List<SpectatorAnimation>> waves, List<SpectatorAnimation> stand, ref int totalUp, ref int current, ref bool playing)
    {
        if (waves.Count == 0)
            return;
        totalUp = 0;
        current = waves.Keys.First();
        var first = waves[current];
        // Sit everyone first: a figure's stand-up counts only once it has begun from its seat.
        foreach (var figure in stand.Where(f => !first.Contains(f)))
            figure.SetDown(WaveSitSpeed, false);
        playing = true;
        foreach (var figure in first)
            figure.SetUp();
    }

    private void AdvanceWave(SortedDictionary<int, List<SpectatorAnimation>> waves, ref int totalUp, ref int current, ref bool playing)
    {
        if (!playing || !waves.TryGetValue(current, out var group) || totalUp != group.Count)
            return;
        totalUp = 0;
        foreach (var figure in group)
            figure.SetDown(WaveSitSpeed, false);
        var at = current;
        var next = waves.Keys.Where(k => k > at).Cast<int?>().FirstOrDefault();
        if (next == null)
        {
            playing = false;
            var done = endGoalAnim;
            endGoalAnim = null;
            done?.Invoke();
            return;
        }

        current = next.Value;
        foreach (var figure in waves[current])
            figure.SetUp();
    }
}
