/*
 * Holds the match's sounds by name and plays a random clip of a group on request. A group has to
 * be given its audio source and clips by Init before it can sound; until then playing it does
 * nothing. Init may be called again, which OnlineMatchSFXManager does when it is shown, so that
 * the crowd can start whichever component is shown first.
 */
using Zelvo.Core.Sound;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Sound;

/// <summary>The match's ten sound groups, each with one channel: a group that plays again cuts its last sound.</summary>
public sealed class OnlineMatchSoundManager : Component
{
    public static readonly string[] Names =
        ["whistleCard", "whistleEndMatch", "whistleStartMatch", "whistleFoul", "whistleOut", "ballKick", "fireworks", "goal", "HypedCrowd", "stadiumCrowdAmbience"];

    public readonly Dictionary<string, SoundGroup> Groups = Names.ToDictionary(n => n, n => new SoundGroup(n));

    /// <summary>
    /// A name that is not in Names throws KeyNotFoundException, so a new sound must be added there
    /// first.
    /// </summary>
    public SoundGroup this[string name] => Groups[name];

    protected override void OnShown()
    {
        foreach (var group in Groups.Values)
            group.Init(this);
    }

    public void StopAllSounds()
    {
        foreach (var group in Groups.Values)
            group.Stop();
    }

    public sealed class SoundGroup(string name)
    {
        public string Name { get; } = name;
        public AudioSource? source;
        public Engine.Audio.Sound[] Clips = [];

        /// <summary>The group's clips are the sounds of its name ("goal", then "goal2", ...), found once.</summary>
        public void Init(Component owner)
        {
            source ??= new AudioSource(owner.Engine.Mixer, "match-" + Name);
            // Looks for each of the three files on its own and drops the missing ones, so "goal"
            // and "goal3" load even without "goal2". A group that found none looks again at the
            // next Init.
            if (Clips.Length == 0)
                Clips = new[] { Name, Name + "2", Name + "3" }.Select(n => owner.Engine.Assets.Exists("sounds/" + n + ".wav") ? owner.Engine.Assets.Sound("sounds/" + n) : null)
                    .OfType<Engine.Audio.Sound>().ToArray();
        }

        public void PlayRandom() => Play(false);

        public void PlayRandomInLoop() => Play(true);

        public void Stop() => source?.Stop();

        public bool IsPlaying => source?.isPlaying == true;

        // An empty group stays silent.
        private void Play(bool loop)
        {
            if (source == null || Clips.Length == 0)
                return;
            source.Stop();
            source.clip = Clips[Random.Shared.Next(Clips.Length)];
            // Set on every play, because the source is reused and would otherwise keep looping
            // after PlayRandomInLoop.
            source.loop = loop;
            source.Play();
        }
    }
}
