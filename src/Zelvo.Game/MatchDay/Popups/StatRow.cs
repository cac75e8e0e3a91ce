/*
 * Builds one row of the statistics table and the StaticObject that later fills it. Make creates
 * the counts, caption and bars, stores them in the StaticObject and adds that to the row's node;
 * the numbers arrive afterwards through its PutValues.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>A statistics row: home count, caption, away count, and two bars meeting in the middle.</summary>
public static class StatRow
{
    public static Node Make(string name, string key, out StaticObject row)
    {
        row = new StaticObject();
        var left = Figure("0", Theme.Type.Body).Named("Left").Out(out Label leftLabel).Width(36);
        var right = Figure("0", Theme.Type.Body).Setup<Label>(l => l.Align = TextAlign.End).Named("Right").Out(out Label rightLabel).Width(36);
        // Falls back to the key itself when there is no text for it. Both counts are 36 wide, so
        // the caption between them stays centred.
        var caption = Words(Texts.Get(key) ?? key, Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Add(new UILocalize { key = key })
            .Setup<Label>(l => l.Align = TextAlign.Center).Named("Caption").Out(out Label captionLabel).Grow();
        var leftBar = Bar(out var leftFill, out var leftBox, true);
        var rightBar = Bar(out var rightFill, out var rightBox, false);
        (row.NameLabel, row.LeftValue, row.RightValue, row.LeftProgress, row.RightProgress, row.LeftFill, row.RightFill) =
            (captionLabel, leftLabel, rightLabel, leftFill, rightFill, leftBox, rightBox);
        return Column(Row(left, caption, right).KeepDirection().Height(22), Row(leftBar, rightBar).Spacing(4).KeepDirection().Height(6))
            .Named(name).Add(row).Spacing(4).Height(34);
    }

    /// <summary>The home bar fills toward the middle from the left, the away bar from the right.</summary>
    private static Node Bar(out FillBar bar, out Box fill, bool home)
    {
        // The side's colour holds only until the first PutValues, which recolours the fill by who
        // leads.
        var node = FillBar.Make(home ? PitchColors.Home : PitchColors.Away, out bar);
        // Relies on FillBar.Make naming a child "Filled" that carries a Box; without that child
        // this line throws.
        fill = node.Find("Filled")!.Get<Box>()!;
        // A scale of -1 on X mirrors the bar, so the two fills run in opposite directions.
        if (home)
            node.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        return node.Grow();
    }
}
