/*
 * Opens the player panel on a squad stage for the first player who meets a test, such as being
 * injured or playing in attack, and may then click one named node to reach a tab or the recovery
 * offer.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Testing;
using Zelvo.Testing.Squad;

namespace Zelvo.Workbench.Gallery;

/// <summary>The player panel over an empty page, for one of the manager's players, against the local server.</summary>
public sealed class PlayerInfoScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("player-skills", language => Open(language, p => p.injury > 0, null));
        yield return new GalleryScreen("player-statistics", language => Open(language, p => p.position == "ATT", "Tab PanelStatistics"));
        yield return new GalleryScreen("player-chart", language => Open(language, p => p.position == "MID", "Tab PanelChart"));
        yield return new GalleryScreen("fast-recovery", language => Open(language, p => p.injury > 0, "InjuryButton"));
    }

    /// <summary>
    /// The squad must hold a player who passes the test, as First throws otherwise. The panel gets
    /// 1.5 seconds to open before the click, and as long again after it.
    /// </summary>
    private static EngineDriver Open(GalleryLanguage language, Func<UserPlayer, bool> pick, string? click)
    {
        Languages.Apply(language);
        var stage = new SquadStage(language: language.ToString());
        PlayerPanel.Open(stage.Squad().First(pick));
        stage.Run(1.5);
        if (click != null)
        {
            stage.Click(click);
            stage.Run(1.5);
        }

        return stage.Driver;
    }
}
