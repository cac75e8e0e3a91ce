using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Logos;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Generation;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Testing;
using Zelvo.Tests.Game.Emblems;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using Service = Zelvo.Game.Emblems.Textures.GetTextureFromServer;

namespace Zelvo.Tests.Game.Acceptance.Emblems;

/// <summary>
/// Club logos and player faces as any screen asks for them: a fetch that fails, comes late or comes for a row that has
/// moved on never paints the wrong picture, never leaves a spinner turning, and falls back to a local picture.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class LogoAndFaceFetchAcceptanceTests : IDisposable
{
    private readonly TextureServiceStage stage = new();

    private Dictionary<long, List<ResponsePromise>> sent => stage.Asked;

    private EngineDriver driver => stage.Driver;

    private Node rows => stage.Rows;

    public void Dispose() => stage.Dispose();

    private int Sent(long id) => stage.Sent(id);

    /// <summary>A row's picture holder as the screens build it: the image, with its spinner inside.</summary>
    private (Image Image, Image Spinner) Row()
    {
        var image = new Image();
        var spinner = new Image();
        rows.Add(Node("Holder", new LogoLoadingController(), Node("Logo", image, Node("Spinner", spinner)).Size(40, 40)).Size(40, 40));
        driver.Frames();
        return (image, spinner);
    }

    private static string LogoOf(int club) => DynamicLogoJson.Write(LogoGenerator.Create(club, Art.Logos));

    private static string FaceWithoutShirt(int seed)
    {
        var face = FaceGenerator.Create(seed, Art.Faces);
        face.Items!.RemoveAll(i => i?.ItemType == "Shirt");
        return DynamicLogoJson.Write(face);
    }

    public enum Failure
    {
        Refused,
        NoLayout,
        UnreadableLayout,
        PlainEnvelope,
    }

    private static ServerResponse? Failed(Failure failure, string? homekit = null) => failure switch
    {
        Failure.Refused => new DynamicLogoLayoutResponse { status = ServerResponse.FailStatus, message = "down", homekit = homekit },
        Failure.NoLayout => new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, homekit = homekit },
        Failure.UnreadableLayout => new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = "{\"version\": [not a layout", homekit = homekit },
        _ => new ServerResponse { status = ServerResponse.FailStatus, message = "down" },
    };

    // A logo that cannot be had shows the local badge, stops the spinner and is not asked again.
    [Theory]
    [InlineData(Failure.Refused)]
    [InlineData(Failure.NoLayout)]
    [InlineData(Failure.UnreadableLayout)]
    [InlineData(Failure.PlainEnvelope)]
    public void A_logo_that_cannot_be_fetched_shows_the_fallback_badge_with_the_spinner_stopped_and_is_not_asked_again(Failure failure)
    {
        var (image, spinner) = Row();
        Service.GetTeamLogoTexture(21, false, image);
        Assert.True(spinner.Enabled, "the spinner turns while the logo is fetched");
        Assert.False(image.Enabled);

        sent[21][0].Resolve(Failed(failure));

        Assert.NotNull(image.Picture);
        Assert.True(image.Enabled);
        Assert.False(spinner.Enabled);
        Assert.False(Service.LoadedTeamLogoLayouts.ContainsKey(21), "a fallback is no layout of the club");

        var (later, laterSpinner) = Row();
        Service.GetTeamLogoTexture(21, false, later);
        Assert.Equal(1, Sent(21));
        Assert.Same(image.Picture, later.Picture);
        Assert.False(laterSpinner.Enabled);
    }

    // A face that cannot be had shows the local face on the face image and empties the shirt image.
    [Theory]
    [InlineData(Failure.Refused)]
    [InlineData(Failure.NoLayout)]
    [InlineData(Failure.UnreadableLayout)]
    [InlineData(Failure.PlainEnvelope)]
    public void A_face_that_cannot_be_fetched_shows_the_fallback_face_with_both_spinners_stopped(Failure failure)
    {
        var (face, faceSpinner) = Row();
        var (shirt, shirtSpinner) = Row();
        shirt.Picture = driver.Engine.Assets.Picture("art/currency/coin");
        Service.GetPlayerImageTexture(31, false, 0, FaceGenerator.HomeKit(2, Art.Faces), face, shirt);
        Assert.True(faceSpinner.Enabled && shirtSpinner.Enabled, "both spinners turn while the face is fetched");

        sent[31][0].Resolve(Failed(failure));

        Assert.NotNull(face.Picture);
        Assert.True(face.Enabled);
        Assert.False(faceSpinner.Enabled);
        Assert.False(shirtSpinner.Enabled);
        Assert.Null(shirt.Picture);
        Assert.True(Service.CachedPlayerFaceTextures.ContainsKey(31));
    }

    // The face wears the kit the server names for it when its stored face has no shirt of its own.
    [Fact]
    public void A_face_without_its_own_shirt_wears_the_kit_the_server_sends_with_it_over_the_kit_asked_for()
    {
        var asked = FaceGenerator.HomeKit(2, Art.Faces);
        var replied = FaceGenerator.HomeKit(5, Art.Faces);
        Assert.False(PlayerLogoShirtRule.IsSameHomeKit(asked, replied));
        var (face, _) = Row();
        Service.GetPlayerImageTexture(32, false, 0, asked, face, null);

        sent[32][0].Resolve(new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = FaceWithoutShirt(32), homekit = replied });

        Assert.NotNull(face.Picture);
        Assert.True(PlayerLogoShirtRule.IsSameHomeKit(replied, Service.LoadedPlayerFaceHomeKits[32]));
    }

    // ...and a stored face with its own shirt keeps that shirt, whatever the caller passed.
    [Fact]
    public void A_face_with_its_own_shirt_keeps_it_whatever_kit_is_asked_for_or_sent()
    {
        var stored = PlayerLogoShirtRule.ApplyHomeKitToLayout(DynamicLogoJson.TryReadLayout(FaceWithoutShirt(33)), FaceGenerator.HomeKit(4, Art.Faces));
        var own = PlayerLogoShirtRule.HomeKitFromExistingShirtOrEmpty(stored);
        Assert.NotEqual("", own);
        var (face, _) = Row();
        Service.GetPlayerImageTexture(33, false, 0, FaceGenerator.HomeKit(6, Art.Faces), face, null);

        sent[33][0].Resolve(new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = DynamicLogoJson.Write(stored), homekit = FaceGenerator.HomeKit(7, Art.Faces) });

        Assert.NotNull(face.Picture);
        Assert.True(PlayerLogoShirtRule.IsSameHomeKit(own, Service.LoadedPlayerFaceHomeKits[33]));
    }

    // A row of the squad list reused for another player while the first face is still on its way.
    [Fact]
    public void A_face_image_given_to_another_player_ignores_the_late_face_of_the_first()
    {
        var kit = FaceGenerator.HomeKit(2, Art.Faces);
        var (face, spinner) = Row();
        Service.GetPlayerImageTexture(41, false, 0, kit, face, null);
        Service.GetPlayerImageTexture(42, false, 0, kit, face, null);

        sent[41][0].Resolve(new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = FaceWithoutShirt(41) });
        Assert.Null(face.Picture);
        Assert.True(spinner.Enabled, "the row still waits for its own player");
        Assert.True(Service.CachedPlayerFaceTextures.ContainsKey(41), "the late face is still kept");

        sent[42][0].Resolve(new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = FaceWithoutShirt(42) });
        Assert.Same(Service.CachedPlayerFaceTextures[42], face.Picture);
        Assert.False(spinner.Enabled);
    }

    // Ids no club or player has are drawn locally at once, and nothing is sent or kept.
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void An_id_below_one_shows_the_local_picture_at_once_without_asking_or_keeping_it(long id)
    {
        var (logo, logoSpinner) = Row();
        var (face, faceSpinner) = Row();
        Service.GetTeamLogoTexture(id, false, logo);
        Service.GetPlayerImageTexture(id, false, 0, "", face, null);

        Assert.Empty(sent);
        Assert.NotNull(logo.Picture);
        Assert.NotNull(face.Picture);
        Assert.False(logoSpinner.Enabled || faceSpinner.Enabled);
        Assert.Empty(Service.CachedTeamLogoTextures);
        Assert.Empty(Service.CachedPlayerFaceTextures);
    }

    // A screen closed while its logos were loading: the others waiting for the same club still get it.
    [Fact]
    public void A_row_destroyed_while_its_logo_loads_is_skipped_and_the_other_rows_still_get_the_logo()
    {
        var (gone, _) = Row();
        var (kept, _) = Row();
        Service.GetTeamLogoTexture(51, false, gone);
        Service.GetTeamLogoTexture(51, false, kept);
        driver.Scene.Destroy(gone.Node.Parent!);
        driver.Frames();

        sent[51][0].Resolve(new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = LogoOf(51) });

        Assert.Same(Service.CachedTeamLogoTextures[51], kept.Picture);
        Assert.Empty(driver.Errors);
    }

    // A club forgotten while its logo is on its way is fetched afresh when asked again.
    [Fact]
    public void A_club_forgotten_during_its_fetch_is_fetched_again_on_the_next_ask()
    {
        var (first, _) = Row();
        Service.GetTeamLogoTexture(61, false, first);
        Service.ClearLogoCache(61);
        var (second, _) = Row();
        Service.GetTeamLogoTexture(61, false, second);
        Assert.Equal(2, Sent(61));

        sent[61][1].Resolve(new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = LogoOf(61) });
        Assert.Same(Service.CachedTeamLogoTextures[61], second.Picture);
    }

    // A ready picture of nothing forgets the club; the next ask fetches it.
    [Fact]
    public void Storing_no_picture_for_a_club_forgets_it_and_the_next_ask_fetches_it()
    {
        var (row, _) = Row();
        Service.GetTeamLogoTexture(71, false, row);
        sent[71][0].Resolve(new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = LogoOf(71) });
        Service.UpdateLogoCache(71, (Picture?)null);

        Assert.False(Service.CachedTeamLogoTextures.ContainsKey(71));
        Assert.False(Service.LoadedTeamLogoLayouts.ContainsKey(71));
        Service.GetTeamLogoTexture(71, false, Row().Image);
        Assert.Equal(2, Sent(71));
    }

    // After a logout and a new save, images asked before still show the club's new logo.
    [Fact]
    public void After_everything_is_forgotten_a_saved_logo_still_repaints_the_images_asked_before()
    {
        var (row, _) = Row();
        Service.GetTeamLogoTexture(81, false, row);
        sent[81][0].Resolve(new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = LogoOf(81) });
        var old = row.Picture;

        Service.ClearAllLogoCache();
        Assert.Empty(Service.CachedTeamLogoTextures);
        Assert.Empty(Service.LoadedTeamLogoLayouts);
        Assert.Empty(Service.LoadedPlayerFaceHomeKits);
        Service.UpdateLogoCache(81, LogoGenerator.Create(810, Art.Logos));

        Assert.NotSame(old, row.Picture);
        Assert.Same(Service.CachedTeamLogoTextures[81], row.Picture);
    }

    // A saved face replaces the picture the next ask with the same kit is served, without a fetch.
    [Fact]
    public void A_saved_face_is_served_to_the_next_ask_with_the_same_kit_without_a_fetch()
    {
        var kit = FaceGenerator.HomeKit(3, Art.Faces);
        Service.UpdatePlayerFaceCache(91, DynamicLogoJson.TryReadLayout(FaceWithoutShirt(91)), kit);
        var saved = Service.CachedPlayerFaceTextures[91];

        var (face, spinner) = Row();
        Service.GetPlayerImageTexture(91, false, 0, kit, face, null);
        Assert.Equal(0, Sent(91));
        Assert.Same(saved, face.Picture);
        Assert.False(spinner.Enabled);
    }

    // One waiting party that fails does not keep the logo from the others waiting for the same club.
    [Fact]
    public void A_waiting_callback_that_fails_does_not_keep_the_logo_from_the_rows_after_it()
    {
        driver.AllowErrors = true;
        var (first, _) = Row();
        Service.GetTeamLogoTexture(95, false, first);
        Service.PendingTeamLogoCallbacks[95].Insert(0, _ => throw new InvalidOperationException("a screen that went wrong"));
        var (second, _) = Row();
        Service.GetTeamLogoTexture(95, false, second);
        Assert.Equal(1, Sent(95));

        sent[95][0].Resolve(new DynamicLogoLayoutResponse { status = ServerResponse.SuccessStatus, layout = LogoOf(95) });

        Assert.Same(Service.CachedTeamLogoTextures[95], first.Picture);
        Assert.Same(Service.CachedTeamLogoTextures[95], second.Picture);
        Assert.False(Service.PendingTeamLogoCallbacks.ContainsKey(95));
    }
}
