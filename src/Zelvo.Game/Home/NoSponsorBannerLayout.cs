using Material.Icons;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Popups;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Home;

/// <summary>The banner the home page asks for while the club has no sponsor: it leads to the contracts.</summary>
public static class NoSponsorBannerLayout
{
    public const string Name = "NoSponsor Banner";

    public static Node Build(AssetStore assets, Node contractsEntry, out NoSponsorDialogContent content)
    {
        var banner = content = new NoSponsorDialogContent { Contracts = contractsEntry };
        // The coin pile on a tile of its own: the wide banner art squeezed into this card showed only a strip of it.
        var art = Node("Art", new Box { Color = Theme.Colors.Coin.WithAlpha(0.14f), CornerRadius = Theme.Corner.Button, HitTarget = false },
                Node("Coins", new Image { Picture = assets.Picture("art/currency/coin-pile"), PreserveAspect = true, HitTarget = false }).Fill(10))
            .Size(90, 90);
        var title = HomeLayout.Localized(Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text), "Banner_NoSponsorTitle").Named("Title");
        var text = HomeLayout.Localized(Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted), "Banner_NoSponsorText")
            .Setup<Label>(l => { l.Wrap = true; l.MaxLines = 2; }).Named("Text").Height(36);
        var go = Buttons.PrimaryButton("Menu_Contracts", banner.OnClick, MaterialIconKind.FileSign).Named("Contracts");
        var card = Row(art, Column(title, text).Spacing(2).Align(Align.Center, Align.Stretch).Grow(), go)
            .Named("Card").Padding(new Padding(8, 8, 16, 8)).Spacing(16).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, BorderColor = Theme.Colors.Coin.WithAlpha(0.5f), BorderWidth = 1, Shadow = 16 });
        card.Place(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -Theme.Space.TopBar - 12), new(620, 110));
        return Node(Name, banner, card).Fill().Hidden();
    }
}
