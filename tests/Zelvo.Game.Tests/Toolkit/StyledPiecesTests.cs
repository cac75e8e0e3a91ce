/*
 * Builds one screen out of the toolkit's styled pieces and drives it as a user would, with clicks
 * and typed text. The controls come back through out parameters, so each step acts on a node and
 * then reads the state of the control behind it.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Buttons;
using static Zelvo.Game.Toolkit.Fields;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Tests.Game.Toolkit;

public class StyledPiecesTests
{
    [Fact]
    public void ButtonsFieldsAndTabsAnswerThePointerAndTheKeyboard()
    {
        var clicks = 0;
        TextInput name = null!;
        Toggle[] tabs = null!;
        Toggle rules = null!;
        using var d = new EngineDriver(_ => Node("Screen", PageBackground(),
            Column(
                Card(Heading("Settings"),
                    Tabs.TabStrip(["Game", "Details", "Account"], out tabs),
                    Field("Club name", out name),
                    CheckBox("I accept the rules", out rules),
                    Row(QuietButton("Cancel"), PrimaryButton("OK", () => clicks++).Named("Ok")).Spacing(8).Height(44)).Width(420),
                Row(Tag("LIVE", Theme.Colors.Danger, Theme.Colors.Text), Tag("CUP", Theme.Colors.Coin), Figure("2 : 1", Theme.Type.Score)).Spacing(8).Height(50))
            .Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Align(Zelvo.Engine.Layout.Align.Start, Zelvo.Engine.Layout.Align.Start).Fill()));
        d.Frames(2);
        d.Click(d.FindNamed("Ok"));
        Assert.Equal(1, clicks);
        // The click gives the field the focus, so the typed text lands there; the ampersand must
        // arrive as a plain character.
        d.Click(name.Node);
        d.Type("Red Lions & Co");
        Assert.Equal("Red Lions & Co", name.Text);
        // Index 2 is Account; turning it on must leave Game, at index 0, off.
        d.Click(tabs[2].Node);
        Assert.True(tabs[2].IsOn);
        Assert.False(tabs[0].IsOn);
        d.Click(rules.Node);
        Assert.True(rules.IsOn);
        d.SavePicture("/tmp/styled.png");
        // The lint runs last, so it judges the screen as the clicks and the typing have left it.
        Assert.Empty(ScreenLint.Check(d));
    }
}
