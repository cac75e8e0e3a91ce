using Zelvo.Core.Api.Logos;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Emblems.Textures;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Emblems.Editors;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Emblems;

/// <summary>
/// Saving the club's logo from the editor, as a player does: the editor closes after every save; a saved logo is
/// shown at once everywhere without asking the server again; a save that does not go through keeps the old logo on
/// the server and on screen and leaves no button busy.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class LogoSaveAcceptanceTests : IDisposable
{
    private readonly GameDriver game = new(language: "English", allowErrors: true);
    private readonly Node popup;
    private readonly LogoMaker maker;
    private readonly Image settingsLogo;

    public LogoSaveAcceptanceTests()
    {
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        popup = LogoEditorJourneyTests.OpenEditor(game);
        maker = popup.GetInChildren<LogoMaker>()!;
        settingsLogo = popup.Parent!.FindDeep("Logo")!.GetInChildren<Image>()!;
        game.Until(() => settingsLogo.Picture != null, 10, "the settings logo");
    }

    public void Dispose() => game.Dispose();

    private string Stored() => game.Server.Inspect(w => w.ClubOf(w.FindManager(game.State!.me!.id)!).LogoLayout) ?? "";

    /// <summary>Changes the logo on the canvas and gives its layout as it will be saved.</summary>
    private string Edit()
    {
        var before = DynamicLogoJson.Write(maker.GetLayoutData());
        // A motif tapped on the palette joins the badge.
        game.Click(popup.FindDeep("Tab LogoEditor_Motif")!);
        game.Run(0.2);
        game.Click(popup.FindDeep("Choices")!.GetChild(0));
        game.Run(0.2);
        var after = DynamicLogoJson.Write(maker.GetLayoutData());
        Assert.NotEqual(before, after);
        return after;
    }

    private Node Save => popup.FindDeep("Save")!;

    [Fact]
    public void A_saved_logo_is_stored_and_shown_at_once_without_asking_the_server_again()
    {
        var shown = settingsLogo.Picture;
        var edited = Edit();
        game.Server.Switches.RecordPaths();
        game.Click(Save);
        game.Until(() => !popup.ActiveSelf, 20, "the editor to close after the save");
        game.Run(1);

        Assert.Equal(edited, Stored());
        Assert.NotSame(shown, settingsLogo.Picture);
        Assert.DoesNotContain(game.Server.Switches.Asked, p => p.Trim('/').Equals(TeamLogoLoadRequest.URL, StringComparison.OrdinalIgnoreCase));
        Assert.False(Played.Busy(Save));
    }

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.Rubbish)]
    [InlineData(PathFault.NotFound)]
    public void A_save_that_does_not_go_through_closes_the_editor_and_keeps_the_old_logo(PathFault fault)
    {
        var stored = Stored();
        var shown = settingsLogo.Picture;
        var me = game.State!.me!.id;
        var cached = GetTextureFromServer.CachedTeamLogoTextures[me];
        game.Server.Switches.Fail(TeamLogoSaveRequest.URL, fault);
        Edit();

        game.Click(Save);
        game.Until(() => !popup.ActiveSelf, 30, "the editor to close after the failed save");
        game.Run(1);

        Assert.Equal(stored, Stored());
        Assert.Same(shown, settingsLogo.Picture);
        Assert.Same(cached, GetTextureFromServer.CachedTeamLogoTextures[me]);
        Assert.False(Played.Busy(Save), "the save button is not left busy");
        Assert.Empty(game.Thrown);
    }
}
