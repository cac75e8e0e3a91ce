/*
 * Drives a SoundManager with silent clips on a simulated clock and checks which channels play. The
 * constructor builds the manager on an inactive node, fills in its settings and only then
 * activates it, which starts the music. Tests then advance the run's seconds to let clips end.
 */
using Zelvo.Core.Sound;
using Zelvo.Engine.Scenes;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Sound;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class SoundManagerTests : IDisposable
{
    private readonly CoreRun run = new();
    private readonly SoundManager outlet;

    public SoundManagerTests()
    {
        var node = new Node("Sound");
        // Keeps the component from starting until its channel count and clips are set.
        node.SetActive(false);
        outlet = node.AddComponent<SoundManager>();
        outlet.EffectChannels = 2;
        outlet.audioClips = [Clip("track1", 10), Clip("track2", 10), Clip("track3", 10)];
        run.Driver.Scene.Mount(node);
        node.SetActive(true);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// At 100 samples a second the array length sets the duration: 5 seconds are 500 samples.
    /// </summary>
    private static Zelvo.Engine.Audio.Sound Clip(string name, double seconds) => new(name, new short[(int)(seconds * 100)], 100);

    [Fact]
    public void WithEveryEffectChannelBusyAFurtherEffectIsDropped()
    {
        outlet.PlaySFX(Clip("ok", 5));
        outlet.PlaySFX(Clip("cancel", 5));
        // Both channels are busy for 5 seconds, so this clip is neither queued nor allowed to
        // replace another.
        outlet.PlaySFX(Clip("row", 5));

        Assert.Equal(["ok", "cancel"], outlet.SfxSources.Select(s => s.clip!.Name));
        Assert.All(outlet.SfxSources, s => Assert.True(s.isPlaying));
        run.Driver.Seconds(5.1);
        outlet.PlaySFX(Clip("row", 1));
        Assert.Equal("row", outlet.SfxSources[0].clip!.Name);
    }

    [Fact]
    public void MusicPlaysTrackAfterTrackWithOneCheckAndStopsWhenPaused()
    {
        Assert.True(outlet.MusicSource!.isPlaying);
        var first = outlet.MusicSource.clip;
        // Calling this while music plays must not switch the track.
        outlet.PlayMusic();
        Assert.Same(first, outlet.MusicSource.clip);

        // Outlasts the three 10-second tracks together, so the music must have gone past the end
        // of the list.
        run.Driver.Seconds(35);
        Assert.True(outlet.MusicSource.isPlaying);
        Assert.True(outlet.IsMusicCheckScheduled);

        // A second check left behind would start a new track here.
        outlet.PauseMusic();
        // Longer than one track, so a leftover check would have come due.
        run.Driver.Seconds(12);
        Assert.False(outlet.MusicSource.isPlaying);
        outlet.PlayMusic();
        Assert.True(outlet.MusicSource.isPlaying);
    }

    [Fact]
    public void VibrationFollowsTheSwitch()
    {
        VibrationManager.Vibration = false;
        VibrationManager.Vibrate();
        VibrationManager.Vibration = true;
        VibrationManager.Vibrate();

        Assert.Single(run.Host.Vibrations);
    }
}
