using Zelvo.Core.Sound;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Playback;

namespace Zelvo.Game.MatchDay.Sound;

/// <summary>
/// Plays the match's sounds at its notices, only while the replay runs in step (a late viewer hears nothing of what
/// has passed); the crowd loops while the page is open and the music comes back when it closes.
/// </summary>
public sealed class OnlineMatchSFXManager : Component
{
    public MatchReporter? reporter;
    public OnlineMatchSoundManager? matchSoundWrapper;
    public Node? ColorPaper;

    protected override void Awake()
    {
        if (reporter == null)
            return;
        reporter.OnMatchStart += () => Play("whistleStartMatch");
        reporter.OnHalfStart += () => Play("whistleStartMatch");
        reporter.OnHalfEnd += () => Play("whistleEndMatch");
        reporter.OnMatchEnd += () =>
        {
            Play("whistleEndMatch");
            CheckHappyEnd();
        };
        reporter.OnGoal += (_, _) =>
        {
            Play("ballKick");
            Play("goal");
        };
        reporter.OnOut += (_, _) => Play("whistleOut");
        reporter.OnCorner += (_, _) => Play("whistleOut");
        reporter.OnFoul += (_, _) => Play("whistleFoul");
        reporter.OnOffside += _ => Play("whistleFoul");
        reporter.OnGoalkick += _ => Play("ballKick");
        reporter.OnSensetiveSituation += () => Play("HypedCrowd");
    }

    protected override void OnShown()
    {
        SoundManager.Instance?.PauseMusic();
        if (matchSoundWrapper != null)
        {
            foreach (var group in matchSoundWrapper.Groups.Values)
                group.Init(matchSoundWrapper);
            matchSoundWrapper["stadiumCrowdAmbience"].PlayRandomInLoop();
        }
    }

    protected override void OnHidden()
    {
        matchSoundWrapper?.StopAllSounds();
        SoundManager.Instance?.PlayMusic();
        ColorPaper?.SetActive(false);
    }

    private void Play(string group)
    {
        if (reporter?.Synced == true)
            matchSoundWrapper?[group].PlayRandom();
    }

    /// <summary>A win of the user's side (away unless the user owns the home club) ends with confetti and fireworks.</summary>
    public void CheckHappyEnd()
    {
        if (reporter?.ReportData?.matchInfo is not { } info)
            return;
        var home = info.homeTeam?.user_id == InstanceManager.Instance?.me?.id;
        var (mine, theirs) = home ? (reporter.HomeStatistics.Goal, reporter.AwayStatistics.Goal) : (reporter.AwayStatistics.Goal, reporter.HomeStatistics.Goal);
        if (mine > theirs)
            PlayHappyEnd();
    }

    /// <summary>The celebration of a win: confetti, the hyped crowd and fireworks.</summary>
    public void PlayHappyEnd()
    {
        ColorPaper?.SetActive(true);
        ColorPaper?.Get<Engine.Drawing.Particles>()?.Burst(160);
        matchSoundWrapper?["HypedCrowd"].PlayRandom();
        matchSoundWrapper?["fireworks"].PlayRandom();
    }
}
