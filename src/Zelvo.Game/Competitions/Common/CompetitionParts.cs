using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Home;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Competitions.Common;

/// <summary>Pieces the competition screens share: captions by key, club logos, stat lines and the busy cover.</summary>
public static class CompetitionParts
{
    public static Node Caption(string key) => HomeLayout.Localized(Muted(""), key);

    public static Node HeadingText(string key) => HomeLayout.Localized(Heading(""), key);

    public static Node Logo(string name, float size, out ClubLogo logo)
    {
        var image = new Image { PreserveAspect = true, HitTarget = false };
        logo = new ClubLogo { Target = image };
        return Node(name, image, logo).Size(size, size);
    }

    /// <summary>A caption and its figure on one line.</summary>
    public static Node Stat(string name, string key, out Label value) =>
        Row(Caption(key).Grow(), Figure("").Setup<Label>(l => l.Align = TextAlign.End).Named("Value").Out(out value).Width(72))
            .Named(name).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(24);

    /// <summary>
    /// A club name that shrinks, then ends in an ellipsis. In a row that keeps its direction, a name beside its logo
    /// takes Left or Right, since Start and End turn with the reading direction while the row does not.
    /// </summary>
    public static Node ClubName(string name, out Label label, TextAlign align = TextAlign.Start, float size = Theme.Type.Body) =>
        Words("", size, FontWeight.Regular, Theme.Colors.Text).Setup<Label>(l => { l.Align = align; l.MinFontSize = Theme.Type.Smallest; })
            .Named(name).Out(out label).Width(0).GrowX();

    public static Node Panel(string name, params object?[] parts) =>
        Card(parts).Named(name).Padding(Padding.All(Theme.Space.Card));
}
