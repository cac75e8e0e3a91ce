/*
 * Plays the logo editor inside the running game: each test starts a GameDriver, signs in as the
 * demo user and reaches the editor through OpenEditor, which walks from the home page to the
 * settings and ends in PressLogo. PressLogo alone is enough to reopen the editor while the
 * settings page is still up. Logos are compared as the text DynamicLogoJson writes, so one string
 * covers the whole layout. One test follows a save through the texture caches and a restart, the
 * other checks that a cancel and a failed save leave the old logo in place.
 */
using System.Numerics;
using Zelvo.Core.Api.Logos;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Editors.Logo;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Emblems.Textures;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Settings;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Emblems.Editors;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because
/// GetTextureFromServer's caches are static.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class LogoEditorJourneyTests
{
    /// <summary>
    /// Needs a game that is already signed in, since it first waits up to 30 seconds for the home
    /// page. Returns the popup with its logo loaded.
    /// </summary>
    internal static Node OpenEditor(GameDriver game)
    {
        game.Until(() => game.IsShown(ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + Zelvo.Game.Home.HomeLayout.PageName), 30, "the home page");
        game.Run(1.5);
        game.OpenMenu("Settings");
        game.Run(0.7);
        var page = game.Scene.Root.FindDeep(SettingsLayout.PageName)!;
        SettingsLayout.Select(page, 1);
        game.Run(0.5);
        return PressLogo(game, page);
    }

    /// <summary>The club logo of the settings' details opens the editor, which loads the stored logo.</summary>
    internal static Node PressLogo(GameDriver game, Node page)
    {
        game.Click(page.FindDeep("Logo")!);
        var popup = page.FindDeep(TeamLogoEditorLayout.PopupName)!;
        // An open popup is not enough: while the loading sign is up, the maker may not hold the
        // stored logo yet.
        game.Until(() => popup.ActiveInHierarchy && !popup.FindDeep("Loading")!.ActiveSelf, 20, "the logo editor to load");
        game.Run(0.3);
        return popup;
    }

    private static Node Button(Node popup, string name) => popup.FindDeep(name)!;

    [Fact]
    public void A_badge_colour_and_dragged_motifs_saved_in_the_editor_come_back_after_a_restart()
    {
        using var first = new GameDriver();
        var game = first;
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        var popup = OpenEditor(game);
        var maker = popup.GetInChildren<LogoMaker>()!;

        // Badge: the third one, red, with a white outline set by the slider.
        var badges = popup.FindDeep("Choices")!;
        game.Click(badges.GetChild(2));
        game.Click(popup.FindDeep("Colours")!.GetChild(1));
        popup.GetInChildren<LogoEditor>()!.slider!.Value = 0.5f;
        // The palette follows the catalogue's order, so child 2 must give Badges[2].
        Assert.Equal(maker.logoDB!.Badges[2]!.ID, maker.CurrentData!.BadgeRef!.ID);

        // Motifs: one by a click, one dragged sideways from the palette onto the badge.
        game.Click(popup.FindDeep("Tab LogoEditor_Motif")!);
        game.Run(0.2);
        var motifs = popup.FindDeep("Choices")!;
        // Counted first, so the checks hold however many motifs the stored logo already has.
        var before = maker.CurrentData.Motifs.Count;
        game.Click(motifs.GetChild(0));
        Assert.Equal(before + 1, maker.CurrentData.Motifs.Count);
        var badge = maker.BadgeRef!.Node.WorldRect;
        var item = motifs.GetChild(1);
        var start = EngineDriver.Center(item);
        // Mostly sideways; the motif lands 90 pixels above the finger.
        var end = new Vector2(badge.Center.X + 40, start.Y - 30);
        game.Driver.Drag(start, end, steps: 20);
        game.Run(0.2);
        Assert.Equal(before + 2, maker.CurrentData.Motifs.Count);
        // The newest motif is the last value, so this reads the drop and not the clicked one.
        var dropped = maker.CurrentData.Motifs.Values.Last()!;
        Assert.Equal(maker.logoDB.Motifs[1]!.ID, dropped.ID);
        // Screen pixels are divided by the canvas scale to get logo units. The drop was 40 pixels
        // right of the badge's centre; the last argument allows one unit of error.
        Assert.Equal(40 / TeamLogoEditorLayout.CanvasScale, dropped.localPos!.x, 1f);
        // The 90 pixel lift counts here: a finger let go 90 pixels below the badge's centre would
        // give a y of 0.
        Assert.Equal((end.Y + 90 - badge.Center.Y) / TeamLogoEditorLayout.CanvasScale, dropped.localPos.y, 1f);

        // The dropped motif is selected: enlarge and mirror it, then save.
        game.Click(Button(popup, "Bigger"));
        game.Click(Button(popup, "Mirror"));
        Assert.True(maker.CurrentData.Motifs.Values.Last()!.HasMirror);
        // Taken before the save, as the expected text for both the cached layout and the one
        // loaded after the restart.
        var saved = DynamicLogoJson.Write(maker.GetLayoutData());
        game.Click(Button(popup, "Save"));
        game.Until(() => !popup.ActiveSelf, 20, "the editor to close after the save");
        var me = game.State!.me!.id;
        Assert.True(GetTextureFromServer.CachedTeamLogoTextures.ContainsKey(me));
        Assert.Equal(saved, DynamicLogoJson.Write(GetTextureFromServer.LoadedTeamLogoLayouts[me]));

        // Only start-up is passed this time, without signing in, so the session has to survive the
        // restart too. Both drivers are disposed at the end, the second before the first.
        game = first.Relaunch();
        using var second = game;
        game.PassStartUp();
        popup = OpenEditor(game);
        Assert.Equal(saved, DynamicLogoJson.Write(popup.GetInChildren<LogoMaker>()!.GetLayoutData()));
    }

    [Fact]
    public void A_failed_save_closes_the_editor_with_an_error_and_keeps_the_old_logo_and_cancel_drops_edits()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        var popup = OpenEditor(game);
        var maker = popup.GetInChildren<LogoMaker>()!;
        var stored = DynamicLogoJson.Write(maker.GetLayoutData());
        var me = game.State!.me!.id;
        var settingsLogo = popup.Parent!.FindDeep("Logo")!.GetInChildren<Zelvo.Engine.Drawing.Image>()!;
        // Without this wait the picture could still be null, and the closing Same check on it
        // could pass by comparing null with null.
        game.Until(() => settingsLogo.Picture != null, 10, "the settings logo");
        var shown = settingsLogo.Picture;

        // Cancel drops the edits: the editor opens again on the stored logo.
        editor(popup).OnClearMotifs();
        // Cancel closes the popup within the click, so no wait is needed, unlike a save, which
        // goes to the server first.
        game.Click(Button(popup, "Cancel"));
        Assert.False(popup.ActiveSelf);
        popup = PressLogo(game, popup.Parent!);
        Assert.Equal(stored, DynamicLogoJson.Write(maker.GetLayoutData()));

        game.Server.Switches.Fail(TeamLogoSaveRequest.URL, Zelvo.LocalServer.Hosting.PathFault.ServerError);
        game.Driver.AllowErrors = true;
        editor(popup).OnClearMotifs();
        game.Click(Button(popup, "Save"));
        // The popup closes after a failed save just as after a good one, so only the dialog and
        // the unchanged pictures below tell the two apart.
        game.Until(() => !popup.ActiveSelf, 20, "the editor to close after the failed save");
        game.Run(0.5);
        Assert.True(game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true }, "the error is shown");
        // Compares references: even an identical picture drawn anew would fail.
        Assert.Same(shown, settingsLogo.Picture);
        Assert.Same(shown, GetTextureFromServer.CachedTeamLogoTextures[me]);
    }

    private static LogoEditor editor(Node popup) => popup.GetInChildren<LogoEditor>()!;
}
