using Zelvo.Core.Storage;

namespace Zelvo.Game.Shell.Settings;

/// <summary>The sound and music levels run from 0 to 1; an older record that stored 100 for full counts as 1.</summary>
public static class AudioLevels
{
    public static float Level(float stored) => Math.Clamp(stored > 1 ? stored / 100f : stored, 0, 1);

    public static void Normalise(UserSettings settings)
    {
        settings.SoundLevel = Level(settings.SoundLevel);
        settings.MusicLevel = Level(settings.MusicLevel);
    }
}
