using Zelvo.Core.Sound;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Plays a toolkit effect through the game's sound outlet, or straight on the mixer before the outlet exists.</summary>
public static class ToolkitSound
{
    public const string SlidePath = "sounds/SFX/slide";

    public static void Play(Component owner, Engine.Audio.Sound? clip)
    {
        if (clip == null)
            return;
        if (SoundManager.Instance is { } outlet)
            outlet.PlaySFX(clip);
        else
            owner.Engine.Mixer.Play(clip, "sfx");
    }
}
