using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Paging;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit.Pickers;

/// <summary>
/// A vertical snap picker: a window a few entries high over a <see cref="ListPiker"/>, with a band marking the
/// middle. A drag settles on the entry nearest the band; a click on an entry glides it there.
/// </summary>
public static class SnapWheel
{
    public const float EntryHeight = 44;

    /// <param name="visible">Entries shown at once; odd, so that one stands in the middle.</param>
    public static Node Build(string name, int visible, out ListPiker picker)
    {
        var template = FromTemplate(() => Node("Entry", new Box { Color = Color.Clear }, new UICenterOnClick(),
                Node("Label", new Label { Text = "", FontSize = Theme.Type.Heading, Weight = FontWeight.Bold, Color = Theme.Colors.Text, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle }).Fill())
            .Height(EntryHeight));
        var room = (visible - 1) / 2 * EntryHeight;
        var content = Column(template).Padding(new Padding(0, room, 0, room)).FitContent().Named("Entries");
        content.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        picker = content.AddComponent(new ListPiker { ListInstanceObj = template });
        content.AddComponent(new UICenterOnChild());
        var band = Node("Band", new Box { Color = Theme.Colors.Selected, BorderColor = Theme.Colors.Action.WithAlpha(0.5f), BorderWidth = 1, CornerRadius = Theme.Corner.Row, HitTarget = false });
        band.Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(-12, EntryHeight));
        return Node(name, new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }, new Clip { CornerRadius = Theme.Corner.Row },
                new ScrollView { Content = content, Horizontal = false }, band, content)
            .Height(visible * EntryHeight);
    }

    /// <summary>Fills the wheel and names each entry, so that the tutorial (or a test) can find it.</summary>
    public static void Fill(ListPiker picker, IReadOnlyList<string> values, Func<int, string> entryName)
    {
        picker.FillListGeneric(values);
        for (var i = 0; i < picker.Node.ChildCount; i++)
            picker.Node.GetChild(i).Name = entryName(i);
    }
}
