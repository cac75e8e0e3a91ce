using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Competitions.League;

/// <summary>One letter of a club's recent form, tinted by result; any other character keeps the plain tint.</summary>
public sealed class revenueViwe : Component
{
    public Box? backGround;
    public Label? lable;

    /// <summary>A blank letter cell, the template the form strip is filled from.</summary>
    public static Node Build()
    {
        var view = new revenueViwe
        {
            backGround = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag },
            lable = new Label
            {
                FontSize = Theme.Type.Caption,
                Weight = FontWeight.Bold,
                Color = Theme.Colors.Text,
                Align = TextAlign.Center,
                Direction = TextDirection.LeftToRight,
            },
        };
        return Node("Form", view.backGround, view, Node("Letter", view.lable).Fill()).Size(26, 26);
    }

    public void SetData(char letter)
    {
        Node.Name = "Form" + letter;
        if (lable != null)
            lable.Text = letter.ToString();
        if (backGround != null && LeagueResultViwe.FormColor(letter) is { } tint)
            backGround.Color = tint;
    }
}
