using Zelvo.Core.Sound;

namespace Zelvo.Game.Toolkit;

/// <summary>Plays one of the sound outlet's effect clips; without an outlet in the scene nothing plays.</summary>
public static class Sfx
{
    public static void Play(Func<SoundManager, Engine.Audio.Sound?> pick)
    {
        if (SoundManager.Instance is { } sounds)
            sounds.PlaySFX(pick(sounds));
    }
}
