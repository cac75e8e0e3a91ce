using System.Collections;
using System.Numerics;
using System.Text;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;
using Zelvo.Engine.Animation;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Clips.Murkel;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.MatchDay.Clips;

/// <summary>
/// The animation window: loads every clip of a report as it arrives, binds the figures to the players of each
/// step's selection, plays one clip when asked and cross-fades the window against the rest of the screen.
/// </summary>
public sealed class PlayGameEventAnimationView : BaseView<GameReportData>
{
    public const string TAG = "PlayGameEventAnimationView";

    /// <summary>Makes one figure (with its <see cref="MurkelPlayerView"/>) for a side, 0 home or 1 away.</summary>
    public Func<int, Node>? PlayerPrefab;
    public Node? BallTransform;
    public Node? AnimationParent;
    public Node? PlayersVisualizerParent;
    public Group? AnimationPanel;
    public Group? OtherPanels;
    public readonly Dictionary<string, AnimationClip?> Animations = [];
    public ClipPlayer? myAnimation;
    public ClipEventHandler? eventHandler;
    public readonly Node[] HomePlayers = new Node[11];
    public readonly Node[] AwayPlayers = new Node[11];
    public MatchesReportController? m_Controller;

    /// <summary>Fetches a clip file; the shared download unless a caller plugs in another.</summary>
    public Action<string, Action<byte[]?, int>> Download { get; set; } = (url, done) => HttpWebRequestSender.Instance.DownloadFile(url, done);

    private Routine? panelFadeCoroutine;
    private bool made;

    public override BaseController? Controller { get => m_Controller; set => m_Controller = value as MatchesReportController; }

    public sealed class AnimationClipStateData(ClipPlayer player, string name, ClipEventHandler handler)
    {
        public ClipPlayer myAnimation { get; } = player;
        public string name { get; } = name;
        public ClipEventHandler EventHandler { get; } = handler;
        public bool IsPlaying => myAnimation.IsPlaying;
    }

    protected override void Awake() => InstantiatePlayers();

    /// <summary>Makes the 22 figures and their named points once; the clips move the points.</summary>
    public void InstantiatePlayers()
    {
        if (made || AnimationParent == null || PlayersVisualizerParent == null || PlayerPrefab == null)
            return;
        made = true;
        myAnimation = AnimationParent.Get<ClipPlayer>();
        eventHandler = AnimationParent.Get<ClipEventHandler>();
        if (AnimationParent.Get<MurkelEventHandler>() is { } notices)
        {
            notices.OnGoal += name => Spotlight(name, null);
            notices.OnSubstitute += name => Spotlight(name, null);
            notices.OnCard += Card;
        }

        for (var i = 0; i < 11; i++)
        {
            HomePlayers[i] = Holder(0, i, "H ");
            AwayPlayers[i] = Holder(1, i, "A ");
        }

        HidePlayers();
    }

    private Node Holder(int side, int i, string prefix)
    {
        var figure = PlayerPrefab!(side);
        PlayersVisualizerParent!.Add(figure);
        var holder = new Node(prefix + i);
        holder.AddComponent(new MurkelPlaceHolder { AttachedTransform = figure });
        AnimationParent!.Add(holder);
        if (figure.Get<MurkelPlayerView>() is { } view)
        {
            view.BallTransform = BallTransform;
            view.AnimationParent = AnimationParent;
            view.Holder = holder.Get<MurkelPlaceHolder>();
        }

        return holder;
    }

    /// <summary>Names lit at once near the ball; more crowd each other in the goal mouth.</summary>
    public const int NamesShown = 3;

    /// <summary>How long a figure named by a clip's goal, card or substitution call keeps its name lit.</summary>
    public const float SpotlightSeconds = 1.6f;

    /// <summary>A clip's card call marks its figure in the card's colour when the step really holds a card.</summary>
    private void Card(string figure)
    {
        var events = eventHandler?.events?.events ?? [];
        if (events.Any(e => e.type == (int)ReportEvents.Redcard))
            Spotlight(figure, Toolkit.Theme.Colors.Danger);
        else if (events.Any(e => e.type == (int)ReportEvents.Yellowcard))
            Spotlight(figure, Toolkit.Theme.Colors.Coin);
    }

    /// <summary>Lights the name of the figure that plays the named clip path (a selection's figure name).</summary>
    public void Spotlight(string figure, Color? mark)
    {
        var holder = HomePlayers.Concat(AwayPlayers).FirstOrDefault(h => h?.Name == figure);
        holder?.Get<MurkelPlaceHolder>()?.AttachedTransform?.Get<MurkelPlayerView>()?.Spotlight(SpotlightSeconds, mark);
    }

    /// <summary>Only the few figures nearest the ball (a spotlit one first) may show their names, and never one over another.</summary>
    protected override void Update()
    {
        if (myAnimation?.IsPlaying != true || BallTransform == null)
            return;
        var ball = BallTransform.LocalPosition;
        ranked.Clear();
        Rank(HomePlayers, ball);
        Rank(AwayPlayers, ball);
        ranked.Sort(Nearness);
        // A name that would lie over a nearer figure's name waits until the two move apart.
        taken.Clear();
        for (var i = 0; i < ranked.Count; i++)
        {
            var view = ranked[i].View;
            var place = i < NamesShown ? view.NameLabel?.Node.WorldRect ?? default : default;
            view.NameAllowed = i < NamesShown && Free(place);
            if (view.NameAllowed)
                taken.Add(place);
        }
    }

    // Kept from frame to frame: the ranking runs every frame of a clip.
    private readonly List<(MurkelPlayerView View, bool Lit, float Distance, int Order)> ranked = [];
    private readonly List<Rect> taken = [];

    /// <summary>Spotlit first, then nearest the ball; figures as near as each other keep their order.</summary>
    private static readonly IComparer<(MurkelPlayerView View, bool Lit, float Distance, int Order)> Nearness =
        Comparer<(MurkelPlayerView View, bool Lit, float Distance, int Order)>.Create((a, b) =>
            a.Lit != b.Lit ? (a.Lit ? -1 : 1) : a.Distance.CompareTo(b.Distance) is var c and not 0 ? c : a.Order.CompareTo(b.Order));

    private void Rank(Node[] holders, Vector3 ball)
    {
        foreach (var holder in holders)
        {
            if (holder?.Get<MurkelPlaceHolder>()?.AttachedTransform?.Get<MurkelPlayerView>() is not { } view)
                continue;
            var at = holder.LocalPosition;
            ranked.Add((view, view.IsSpotlit, Vector2.DistanceSquared(new Vector2(at.X, at.Y), new Vector2(ball.X, ball.Y)), ranked.Count));
        }
    }

    private bool Free(Rect place)
    {
        foreach (var t in taken)
        {
            if (t.Overlaps(place))
                return false;
        }

        return true;
    }

    public void HidePlayers()
    {
        foreach (var holder in HomePlayers.Concat(AwayPlayers).OfType<Node>())
        {
            holder.LocalPosition = new Vector3(MurkelPlaceHolder.HiddenX, 0, 0);
            holder.Get<MurkelPlaceHolder>()?.Follow();
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (AnimationPanel != null)
            AnimationPanel.Alpha = 0;
        if (OtherPanels != null)
            OtherPanels.Alpha = 1;
        StopRoutine(panelFadeCoroutine);
        panelFadeCoroutine = null;
    }

    public override void OnObjectChange(object? data)
    {
        if (data is not GameReportData { IsPlayable: true } report)
            return;
        Animations.Clear();
        foreach (var series in report.liveReportData!.events ?? [])
        {
            if (series?.clip?.Event is not { path: { } path } clip)
                continue;
            Download(path, (bytes, status) =>
            {
                if (status == 200 && bytes != null)
                    AddToList(path, bytes);
                else if (clip.backuppath is { } backup)
                    Download(backup, (again, second) =>
                    {
                        if (second == 200 && again != null)
                            AddToList(path, again);
                    });
            });
        }
    }

    public void AddToList(string url, byte[] data)
    {
        var name = MatchReporter.GetClipName(url);
        if (Animations.ContainsKey(name))
            return;
        Animations[name] = null;
        try
        {
            var routine = MurkelImport.ImportAsync(Encoding.UTF8.GetString(data), clip => Animations[name] = clip);
            Core.State.Routines.CoroutineAgent2.For(Scene).Run(routine);
        }
        catch (Exception failure)
        {
            Log.Warning("Clip " + name + " cannot be read: " + failure.Message, TAG);
        }
    }

    public AnimationClipStateData? PlayAnimation(string animationName, ReportClipSelection[] PlayersData, int HorizontalSign, ReportEventSeries reportEvents)
    {
        if (!Animations.TryGetValue(animationName, out var clip) || clip == null || myAnimation == null || eventHandler == null || AnimationParent == null)
            return null;
        eventHandler.DoEvents(reportEvents);
        HidePlayers();
        var info = m_Controller?.Report?.matchInfo;
        // A figure whose name tells no side stays off the pitch; the clip plays with the others.
        foreach (var lost in PlayersData.Where(p => p.SideLetter is not ('H' or 'A')))
            Log.Warning("Figure " + lost.GNAME + " of clip " + clip.Name + " names no side", TAG);
        Bind(HomePlayers, PlayersData.Where(p => p.SideLetter == 'H').ToList(), info?.homeUserPlayers, "H ", clip.Name, true);
        Bind(AwayPlayers, PlayersData.Where(p => p.SideLetter == 'A').ToList(), info?.awayUserPlayers, "A ", clip.Name, false);
        var scale = AnimationParent.LocalScale;
        AnimationParent.LocalScale = new Vector3(MathF.Abs(scale.X) * -HorizontalSign, scale.Y, -MathF.Abs(scale.Z));
        // A fade still running from the clip before would hide this one; it is stopped first.
        StopRoutine(panelFadeCoroutine);
        myAnimation.Play(clip);
        Log.Info("Play " + clip.Name, TAG);
        panelFadeCoroutine = StartRoutine(FadeAnimationWindow(clip.Length));
        return new AnimationClipStateData(myAnimation, animationName, eventHandler);
    }

    private static void Bind(Node[] holders, List<ReportClipSelection> entries, Core.Api.Players.UserPlayer[]? squad, string prefix, string clip, bool home)
    {
        for (var i = 0; i < 11; i++)
        {
            var holder = holders[i];
            if (holder == null)
                continue;
            if (i >= entries.Count)
            {
                holder.Name = prefix + i;
                continue;
            }

            holder.Name = entries[i].GNAME ?? prefix + i;
            var player = squad?.FirstOrDefault(p => p.id == entries[i].CID);
            var view = holder.Get<MurkelPlaceHolder>()?.AttachedTransform?.Get<MurkelPlayerView>();
            if (player == null)
            {
                var line = (home ? "Home player " : "Away player ") + entries[i].CID + " Animation:" + clip + "\nnot in the squad";
                if (home)
                    Log.Warning(line, TAG);
                else
                    Log.Info(line, TAG);
                continue;
            }

            if (view != null)
            {
                view.PlayerName = player.name ?? "";
                view.PlayerNumber = player.shirtnumber;
            }
        }
    }

    public void ResetAnimation()
    {
        myAnimation?.Stop();
        StopRoutine(panelFadeCoroutine);
        panelFadeCoroutine = null;
        HidePlayers();
        if (AnimationPanel != null)
            AnimationPanel.Alpha = 0;
        if (OtherPanels != null)
            OtherPanels.Alpha = 1;
    }

    public void StopCurrentAnimationForDebug() => ResetAnimation();

    private IEnumerator FadeAnimationWindow(float animationTime)
    {
        float w = 0;
        while (w < 1)
        {
            w = Math.Min(1, w + (3 * Engine.Time.UnscaledDelta));
            SetFade(w);
            yield return null;
        }

        yield return new WaitRealSeconds(animationTime);
        w = 0;
        while (w < 1)
        {
            w = Math.Min(1, w + (3 * Engine.Time.UnscaledDelta));
            SetFade(1 - w);
            yield return null;
        }
    }

    private void SetFade(float window)
    {
        if (AnimationPanel != null)
            AnimationPanel.Alpha = Math.Clamp(window, 0, 1);
        if (OtherPanels != null)
            OtherPanels.Alpha = Math.Clamp(1 - window, 0, 1);
    }
}
