/*
 * Checks the panel that copies the two scoreboard logos to the left and right of the pitch and
 * fades them around a clip. A Pitch builds a small stage with the panel wired to four images and a
 * reporter; each test then changes one input, calls the panel and reads back the pictures or the
 * group's alpha.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>
/// xUnit runs the classes of one collection one after another, not in parallel.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class FieldLogoPanelTests
{
    private sealed class Pitch : IDisposable
    {
        public Pitch()
        {
            Stage = new ToolkitStage(engine => Node("Pitch",
                Node("Home", Home), Node("Away", Away), Node("Left", Left), Node("Right", Right),
                Node("FieldLogos", new Group(), Panel)).Fill());
            (Panel.HomeLogoSource, Panel.AwayLogoSource, Panel.LeftLogo, Panel.RightLogo, Panel.Reporter) = (Home, Away, Left, Right, Reporter);
            // The pictures come from the stage's own engine, so they can only be set once the
            // stage has been built.
            Home.Picture = Stage.Driver.Engine.Assets.Picture("art/match/home");
            Away.Picture = Stage.Driver.Engine.Assets.Picture("art/match/away");
            Stage.Driver.Frames(1);
        }

        public ToolkitStage Stage { get; }
        public FieldLogoPanel Panel { get; } = new();
        public MatchReporter Reporter { get; } = new();
        public Image Home { get; } = new();
        public Image Away { get; } = new();
        public Image Left { get; } = new();
        public Image Right { get; } = new();

        public void Dispose() => Stage.Dispose();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_pitch_logos_follow_the_ends_each_half(int half, bool swapped)
    {
        using var pitch = new Pitch();
        pitch.Reporter.CurrntGameHalf = half;
        pitch.Panel.SetTeamLogos();
        var (left, right) = swapped ? (pitch.Away.Picture, pitch.Home.Picture) : (pitch.Home.Picture, pitch.Away.Picture);
        Assert.Same(left, pitch.Left.Picture);
        Assert.Same(right, pitch.Right.Picture);
    }

    [Fact]
    public void Without_both_scoreboard_logos_neither_shows()
    {
        using var pitch = new Pitch();
        // The home picture stays, so one missing logo is enough to hide both sides.
        pitch.Away.Picture = null;
        pitch.Panel.SetTeamLogos();
        Assert.False(pitch.Left.Node.ActiveSelf || pitch.Right.Node.ActiveSelf);
    }

    [Fact]
    public void A_clip_start_fades_the_logos_in_faintly_holds_them_and_fades_them_out()
    {
        using var pitch = new Pitch();
        var group = pitch.Panel.Get<Group>()!;
        pitch.Panel.OnPlayAnimation();
        pitch.Stage.Driver.Seconds(0.3);
        Assert.Equal(0, group.Alpha);
        pitch.Stage.Driver.Seconds(1.5);
        Assert.Equal(FieldLogoPanel.ShownAlpha, group.Alpha, 3);
        // A second clip starts the fade over instead of running beside the first.
        pitch.Panel.OnPlayAnimation();
        // This is 0.3 + 1.5 + 3.2 = 5 seconds after the first start. A fade is over 4.4 seconds
        // after its own start, so a first fade left running would already have pulled the alpha to
        // 0 here.
        pitch.Stage.Driver.Seconds(3.2);
        Assert.Equal(FieldLogoPanel.ShownAlpha, group.Alpha, 3);
        pitch.Stage.Driver.Seconds(1.2);
        Assert.Equal(0, group.Alpha, 3);
    }
}
