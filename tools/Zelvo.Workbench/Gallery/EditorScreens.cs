/*
 * Shows the two emblem editors, each by a different route. `Logo` builds the logo popup alone in a
 * bare scene and feeds it a generated layout, while `Face` opens a midfielder's panel on a squad
 * stage and clicks through to the face editor's hair tab. Both apply the language before building
 * anything.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Editors.Face;
using Zelvo.Game.Emblems.Editors.Logo;
using Zelvo.Game.Emblems.Generation;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Testing;
using Zelvo.Testing.Squad;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Workbench.Gallery;

/// <summary>The club logo editor on a generated logo with a motif selected, and the face editor over a player's panel.</summary>
public sealed class EditorScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("logo-editor", Logo);
        yield return new GalleryScreen("face-editor", Face);
    }

    private static EngineDriver Logo(GalleryLanguage language)
    {
        Languages.Apply(language);
        var driver = new EngineDriver(engine =>
        {
            var popup = TeamLogoEditorLayout.Build(EmblemCatalogues.LoadLogos(engine.Assets), out var controller);
            // The picture shows the editor on its own: nothing is loaded from a server.
            controller.Enabled = false;
            return Node("Main", Zelvo.Game.Toolkit.Styled.PageBackground(), popup).Fill();
        });
        var popup = driver.Scene.Root.FindDeep(TeamLogoEditorLayout.PopupName)!;
        // The popup is switched on and given two frames before its maker and editor are used.
        popup.SetActive(true);
        driver.Frames(2);
        var maker = popup.GetInChildren<LogoMaker>()!;
        // The fixed 23 gives the generator the same input on each run. The layout must be in place
        // before a motif is selected below, because the selection comes from the maker's current
        // data.
        maker.SetLayoutData(LogoGenerator.Create(23, maker.logoDB!));
        var editor = popup.GetInChildren<LogoEditor>()!;
        driver.Click(popup.FindDeep("Tab LogoEditor_Motif")!);
        // Selects the last key of the layout's motifs; `Last` throws if the generated logo has
        // none.
        editor.SelectedMotif = maker.CurrentData!.Motifs.Keys.Last();
        driver.Frames(3);
        return driver;
    }

    private static EngineDriver Face(GalleryLanguage language)
    {
        Languages.Apply(language);
        var stage = new SquadStage(language: language.ToString());
        // `First` throws if the squad has no player at "MID".
        var panel = PlayerPanel.Open(stage.Squad().First(p => p.position == "MID"))!;
        stage.Run(1.5);
        stage.Driver.Click(panel.Node.FindDeep("EditFace")!);
        stage.Run(0.5);
        stage.Driver.Click(panel.Node.FindDeep("Tab FaceEditor_Hairs")!);
        stage.Run(0.5);
        return stage.Driver;
    }
}
