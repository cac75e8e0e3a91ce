using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Core.Localization;

/// <summary>Shrinks its label once, when it starts, in languages that run left to right.</summary>
public sealed class FontSizeFix : Component
{
    public Label? Lable;

    /// <summary>Above 20 by a fifth, 11 to 19 by 15 percent, else by a tenth; whole numbers, cut toward zero.</summary>
    public static int Reduce(int size) => size switch
    {
        > 20 => size - size * 20 / 100,
        >= 11 and <= 19 => size - size * 15 / 100,
        _ => size - size * 10 / 100,
    };

    protected override void Start()
    {
        Lable = Get<Label>();
        if (Lable == null || Texts.Get(Texts.DirectionKey) != "LTR")
            return;
        Lable.FontSize = Reduce((int)Lable.FontSize);
    }
}
