using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Club.Common;

/// <summary>Pieces every club page draws alike: pictures, label-value lines and amounts with their currency icon.</summary>
public static class ClubParts
{
    /// <summary>
    /// A page whose body is rebuilt by <paramref name="content"/>; the content is handed the repaint itself, for its
    /// own page changes, and the caller gets it back in <paramref name="repaint"/> for data changes.
    /// </summary>
    public static Node Page(string name, Func<Action, Node> content, out Action repaint) =>
        Node(name, Styled.PageBackground(), Repainting("Body", content, out repaint)).Fill();

    /// <summary>A node whose only child is rebuilt by <paramref name="content"/>, as <see cref="Page"/> without the background.</summary>
    public static Node Repainting(string name, Func<Action, Node> content, out Action repaint)
    {
        var body = Node(name).Fill();
        void Paint()
        {
            foreach (var child in body.Children.ToList())
                body.Scene?.DestroyNow(child);
            body.Add(content(Paint));
        }

        repaint = Paint;
        Paint();
        return body;
    }

    public static Node Picture(Zelvo.Engine.Resources.Picture? picture) =>
        Node("Texture", new Image { Picture = picture, PreserveAspect = true, HitTarget = false });

    public static Node Line(string label, Node value, float valueWidth = 140)
    {
        if (value.Get<Label>() is { } text)
            text.Align = TextAlign.End;
        // The caption takes what the value column leaves, however long it is, so the values of a list line up.
        return Row(Styled.Muted(label).Width(0).Grow(), value.Width(valueWidth).GrowX(0)).Height(20);
    }

    /// <summary>A price: coins when above 0, else diamonds, else "Free".</summary>
    public static Node Price(int coin, int diamond) =>
        coin > 0 ? Money(NumberFormatter.BeautifullPrice(coin), "coin")
        : diamond > 0 ? Money(NumberFormatter.BeautifullPrice(diamond), "diamond")
        : Styled.Figure(TranslateHelper.Free);

    /// <summary>An amount with the icon of its own currency ("coin", or anything else for diamonds).</summary>
    public static Node Money(string amount, string? currency) =>
        Row(Node("Icon", new CurrencyPicture { Currency = currency == "coin" ? "coin" : "diamond" }).Size(18, 18), Styled.Figure(amount).Grow()).Spacing(4).Named("Price");

    /// <summary>A total of coins and diamonds: each shown when not 0, the plus sign when both are.</summary>
    public static Node Total(string caption, int coins, int diamonds) =>
        Row(
                Styled.Muted(caption).Grow(),
                coins != 0 ? Money(NumberFormatter.BeautifullPrice(coins), "coin").Named("Coins") : null,
                coins != 0 && diamonds != 0 ? Styled.Body("+").Width(12).Named("Plus") : null,
                diamonds != 0 ? Money(diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture), "diamond").Named("Diamonds") : null)
            .Spacing(8).Height(28).Named("Total");
}
