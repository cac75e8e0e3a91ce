/*
 * Exercises FPSDisplayScript and PelkoPanel on small node trees that each test builds inside an
 * EngineDriver. The frame-rate tests advance the driver's clock and read the label's text and
 * colour, or the script's own Enabled flag. The panel test hands a ready reply straight to
 * onComplete, so no request is sent, and then reads the rows found under the grid.
 */
using System.Net;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Developer.Diagnostics;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Acceptance.Shell;

/// <summary>The developer's frame-rate label at the edges of its colours, and the test panel's rows.</summary>
public sealed class DeveloperDiagnosticsAcceptanceTests
{
    private static readonly Color Red = new(1, 0, 0, 1);
    /// <summary>
    /// The fractions are 235/255 and 4/255. Assert.Equal is given no tolerance, so these digits
    /// must track the colour the script sets.
    /// </summary>
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    // The game runs at 60 frames a second; the time scale brings the figure to each edge and just past it.
    [Theory]
    [InlineData(10.0 / 60, "10.00 FPS", "yellow")]
    [InlineData(9.9 / 60, "9.90 FPS", "red")]
    [InlineData(29.9 / 60, "29.90 FPS", "yellow")]
    [InlineData(30.3 / 60, "30.30 FPS", "green")]
    [InlineData(8.0 / 60, "8.00 FPS", "red")]
    [InlineData(25.0 / 60, "25.00 FPS", "yellow")]
    public void The_frame_rate_is_red_below_ten_yellow_below_thirty_and_green_from_thirty(double timeScale, string text, string colour)
    {
        var label = new UILabel();
        using var driver = new EngineDriver(_ => Node("Fps", label, new FPSDisplayScript()));
        // At 60 frames a second a scale of 9.9 / 60 gives 9.90, just under the red edge.
        driver.Engine.Time.TimeScale = (float)timeScale;
        driver.Seconds(0.6);

        Assert.Equal(text, label.text);
        // Any word other than red or yellow falls through to Green, so a misspelt colour in the
        // data expects green.
        Assert.Equal(colour switch { "red" => Red, "yellow" => Yellow, _ => Green }, label.Color);
    }

    [Fact]
    public void The_frame_rate_label_waits_half_a_second_before_its_first_figure()
    {
        var label = new UILabel { text = "" };
        using var driver = new EngineDriver(_ => Node("Fps", label, new FPSDisplayScript()));
        driver.Seconds(0.4);
        Assert.Equal("", label.text);
        // The total is now 0.6 seconds, just past the half-second wait.
        driver.Seconds(0.2);
        Assert.Equal("60.00 FPS", label.text);
    }

    [Fact]
    public void Without_a_label_the_frame_rate_component_switches_itself_off()
    {
        var fps = new FPSDisplayScript();
        using var driver = new EngineDriver(_ => Node("Fps", fps));
        driver.Seconds(1);
        Assert.False(fps.Enabled);
        Assert.Empty(driver.Errors);
    }

    [Theory]
    [InlineData("{\"data\":[]}", new string[0])]
    [InlineData("{\"data\":[{\"name\":\"Sara\"},{\"name\":\"Omid\"}]}", new[] { "Sara", "Omid" })]
    public void The_test_panel_adds_one_row_per_name_with_the_name_in_both_labels(string reply, string[] names)
    {
        var grid = new UIGrid();
        var panel = new PelkoPanel { gird = grid };
        panel.rowPrefab = () =>
        {
            var titel = new UILabel();
            var content = new UILabel();
            // Each label is both referenced by the rowManager and placed in the tree on a child
            // node.
            return Node("Row", new rowManager { Titel = titel, Content = content }, Node("T", titel), Node("C", content));
        };
        using var driver = new EngineDriver(_ => Node("Test", panel, Node("Grid", grid)));

        panel.onComplete(new HttpPostResponseData(HttpStatusCode.OK, reply, null));
        driver.Frames(2);

        var rows = grid.Node.Children.Select(c => c.Get<rowManager>()!).ToList();
        // Sequences are compared by order and length, so the empty reply also proves that no row
        // was added.
        Assert.Equal(names, rows.Select(r => r.Titel!.text));
        Assert.Equal(names, rows.Select(r => r.Content!.text));
        Assert.All(rows, r => Assert.True(r.Node.ActiveSelf));
    }
}
