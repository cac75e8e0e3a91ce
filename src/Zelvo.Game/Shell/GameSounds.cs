using Zelvo.Core.Sound;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Shell;

/// <summary>
/// The game's sound outlet with its music and interface clips. It starts switched off: the splash plays its own
/// announcement and switches the outlet on when it goes, so the music starts after it.
/// </summary>
public static class GameSounds
{
    public const string Name = "SoundManager";

    public static Node Build(EngineContext engine)
    {
        Engine.Audio.Sound? Clip(string name) => engine.Assets.Sound("sounds/" + name);
        var outlet = new SoundManager
        {
            audioClips = new[] { "music_office", "music_matchday", "music_night" }.Select(Clip).OfType<Engine.Audio.Sound>().ToArray(),
            popupSFX = Clip("popupSFX"),
            popUpSFX = Clip("popupSFX"),
            okSFX = Clip("okSFX"),
            cancelSFX = Clip("cancelSFX"),
            RowClick = Clip("RowClick"),
            DragPlayerStart = Clip("DragPlayerStart"),
            DragPlayerRelease = Clip("DragPlayerRelease"),
            specialPopupSFX = Clip("specialPopupSFX"),
            MatchPopup = Clip("popupSFX"),
            EffectChannels = 8,
        };
        return Node(Name, outlet).Hidden();
    }
}
