/*
 * Checks that a figure's body picture follows Highlight between the plain and the picked-out shirt
 * of its side, and that an unknown shirt name leaves the picture as it was.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class PlayerViewTests
{
    [Theory]
    [InlineData(PlayerTeam.Home, "home", "homeHighlight")]
    [InlineData(PlayerTeam.Away, "away", "awayHighlight")]
    public void A_figure_wears_its_sides_shirt_and_the_picked_out_one_while_highlighted(PlayerTeam team, string plain, string picked)
    {
        var view = new PlayerView { playerTeam = team };
        using var stage = new ToolkitStage(_ => Node("Figure", view, Node("Body", new Image())).Size(28, 28));
        stage.Driver.Frames(2);
        var assets = stage.Driver.Engine.Assets;
        var body = view.Node.Find("Body")!.Get<Image>()!;
        Assert.Same(assets.Picture("art/match/" + plain), body.Picture);
        view.Highlight = true;
        Assert.Same(assets.Picture("art/match/" + picked), body.Picture);
        view.Highlight = false;
        Assert.Same(assets.Picture("art/match/" + plain), body.Picture);

        // A shirt name the atlas lacks keeps the shirt worn.
        view.home.ShirtTextureHighlight = view.away.ShirtTextureHighlight = "NoSuchShirt";
        // Highlight was switched off just before, so the plain shirt is the one that has to stay.
        // Both sides are given the missing name, which lets the same lines serve either team.
        view.Highlight = true;
        Assert.Same(assets.Picture("art/match/" + plain), body.Picture);
    }
}
