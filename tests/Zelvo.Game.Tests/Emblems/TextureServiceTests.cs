/*
 * Drives the static texture service with rows on a bare scene and plays the server by hand, so a
 * test decides when and in which order the replies arrive. A test adds rows, asks the service for
 * pictures, resolves the recorded promises through Answer, then compares the rows with the
 * service's cache. Because that cache is static, the stage clears it when built and again when
 * disposed, and xunit builds a new instance of the class for each test.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Logos;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Generation;
using Zelvo.Game.Emblems.Textures;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using Service = Zelvo.Game.Emblems.Textures.GetTextureFromServer;

namespace Zelvo.Tests.Game.Emblems;

[Collection(ToolkitStatics.Name)]
public sealed class TextureServiceTests : IDisposable
{
    /// <summary>
    /// The limit of two lets a third club overflow the cache in the eviction test.
    /// </summary>
    private readonly TextureServiceStage stage = new(s => s.maxCachedTeamTextures = 2);

    private Dictionary<long, List<ResponsePromise>> sent => stage.Asked;

    private EngineDriver driver => stage.Driver;

    private Node rows => stage.Rows;

    public void Dispose() => stage.Dispose();

    private int Sent(long id) => stage.Sent(id);

    private Image Row()
    {
        var image = new Image();
        rows.Add(Node("Row", image).Size(40, 40));
        driver.Frames();
        return image;
    }

    private static string LogoOf(int club) => DynamicLogoJson.Write(LogoGenerator.Create(club, Art.Logos));

    /// <summary>
    /// A null layout stands for a server failure: it yields the fail status and the message "down",
    /// while other text yields a success that carries it.
    /// </summary>
    private static DynamicLogoLayoutResponse Reply(string? layout) =>
        new() { status = layout == null ? ServerResponse.FailStatus : ServerResponse.SuccessStatus, layout = layout, message = layout == null ? "down" : null };

    /// <summary>
    /// Fetches for one id are kept in the order they were asked, and which picks one of them. An id
    /// that was not asked for throws here, so a missing fetch fails the test.
    /// </summary>
    private void Answer(long id, string? layout, int which = 0) => sent[id][which].Resolve(Reply(layout));

    [Fact]
    public void Twenty_rows_asking_for_one_club_share_one_fetch_and_all_show_its_logo()
    {
        var images = Enumerable.Range(0, 20).Select(_ => Row()).ToList();
        foreach (var image in images)
            Service.GetTeamLogoTexture(7, false, image);
        Assert.Equal(1, Sent(7));
        // The images stay disabled until the reply comes, so a row shows no empty picture
        // meanwhile.
        Assert.All(images, i => Assert.False(i.Enabled));

        Answer(7, LogoOf(7));
        var picture = Service.CachedTeamLogoTextures[7];
        Assert.All(images, i => Assert.Same(picture, i.Picture));
        Assert.All(images, i => Assert.True(i.Enabled));
    }

    [Fact]
    public void A_row_reused_for_another_club_ignores_the_late_logo_of_the_first_which_is_still_cached()
    {
        var row = Row();
        Service.GetTeamLogoTexture(1, false, row);
        Service.GetTeamLogoTexture(2, false, row);
        // The reply for club 1 comes after the row has moved on to club 2. It must fill the cache
        // but leave the row alone.
        Answer(1, LogoOf(1));
        Assert.Null(row.Picture);
        Assert.True(Service.CachedTeamLogoTextures.ContainsKey(1));

        Answer(2, LogoOf(2));
        Assert.Same(Service.CachedTeamLogoTextures[2], row.Picture);
    }

    [Fact]
    public void A_failed_fetch_shows_the_fallback_now_and_later_without_asking_again_and_id_zero_never_asks()
    {
        var row = Row();
        Service.GetTeamLogoTexture(5, false, row);
        Answer(5, null);
        var fallback = row.Picture;
        Assert.NotNull(fallback);

        var later = Row();
        Service.GetTeamLogoTexture(5, false, later);
        // The second row is never answered, yet it already has the same fallback: the failure
        // itself is remembered.
        Assert.Equal(1, Sent(5));
        Assert.Same(fallback, later.Picture);

        var none = Row();
        Service.GetTeamLogoTexture(0, false, none);
        // The recorder adds a key on the first ask for an id, so a missing key proves that no
        // request was made.
        Assert.DoesNotContain(0L, sent.Keys);
        Assert.NotNull(none.Picture);
        Assert.False(Service.CachedTeamLogoTextures.ContainsKey(0));
    }

    [Fact]
    public void The_least_recently_used_logo_leaves_the_cache_first_and_comes_back_without_a_fetch()
    {
        // With room for two, the second ask for 1 makes 2 the oldest, so 3 pushes out 2 and leaves
        // 1 and 3.
        foreach (var club in new long[] { 1, 2, 1, 3 })
        {
            Service.GetTeamLogoTexture(club, false, Row());
            // The repeated ask for club 1 finds its promise already resolved, and this check keeps
            // it from being answered twice.
            if (Sent(club) == 1 && sent[club][0].isResolved == false)
                Answer(club, LogoOf((int)club));
        }

        Assert.Equal([1L, 3L], Service.CachedTeamLogoTextures.Keys.Order());
        Assert.Equal(1, Sent(2));

        // Its layout is still loaded, so it is drawn again without a fetch.
        var row = Row();
        Service.GetTeamLogoTexture(2, false, row);
        Assert.Equal(1, Sent(2));
        Assert.NotNull(row.Picture);
    }

    [Fact]
    public void A_saved_logo_repaints_every_row_still_showing_the_club_but_not_rows_moved_on()
    {
        var kept = Row();
        var moved = Row();
        Service.GetTeamLogoTexture(4, false, kept);
        Service.GetTeamLogoTexture(4, false, moved);
        Answer(4, LogoOf(4));
        // Club 9 is left unanswered, so the moved row is waiting for another club when club 4 is
        // saved.
        Service.GetTeamLogoTexture(9, false, moved);
        var old = kept.Picture;

        // The logo generated from 40 is stored under club 4, which gives a new picture without a
        // second fetch.
        Service.UpdateLogoCache(4, LogoGenerator.Create(40, Art.Logos));
        Assert.NotSame(old, kept.Picture);
        Assert.Same(Service.CachedTeamLogoTextures[4], kept.Picture);
        Assert.NotSame(kept.Picture, moved.Picture);
        Assert.Equal(1, Sent(4));
    }

    [Fact]
    public void A_destroyed_row_that_showed_a_club_is_collected_though_the_club_is_never_shown_again()
    {
        var row = ShownAndDestroyed(9);
        // The second collection frees what was only waiting for its finalizer in the first. Club 9
        // is not asked for again, so the row must be released without help from a later request.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(row.IsAlive);
    }

    // Apart, so that no stack slot of the test still points at the row.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference ShownAndDestroyed(long club)
    {
        var row = Row();
        Service.GetTeamLogoTexture(club, false, row);
        Answer(club, LogoOf((int)club));
        Assert.Same(Service.CachedTeamLogoTextures[club], row.Picture);
        driver.Scene.Destroy(row.Node);
        driver.Frames();
        return new WeakReference(row.Node);
    }

    [Fact]
    public void Faces_are_fetched_once_per_ask_and_served_from_the_cache_only_for_the_same_valid_kit()
    {
        var kit = FaceGenerator.HomeKit(3, Art.Faces);
        var face = FaceGenerator.Create(11, Art.Faces);
        // The shirt is removed from the face, so the reply carries none and the kit arrives as its
        // own argument.
        face.Items!.RemoveAll(i => i?.ItemType == "Shirt");
        var first = Row();
        var second = Row();
        Service.GetPlayerImageTexture(11, false, 0, kit, first, null);
        Service.GetPlayerImageTexture(11, false, 0, kit, second, null);
        // Unlike club logos, two asks for one face before a reply send two fetches.
        Assert.Equal(2, Sent(11));
        Answer(11, DynamicLogoJson.Write(face));
        Assert.NotNull(first.Picture);

        // One answered fetch is enough to serve the same kit from the cache, so the count stays at
        // two. The ask after it passes another kit and raises the count to three.
        Service.GetPlayerImageTexture(11, false, 0, kit, Row(), null);
        Assert.Equal(2, Sent(11));
        Service.GetPlayerImageTexture(11, false, 0, "", Row(), null);
        Assert.Equal(3, Sent(11));
    }
}
