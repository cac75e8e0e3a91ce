/*
 * Checks how a player's marks follow from his data: form sprite and gauge, card and status icons,
 * and club name. The form and colour rules are called directly; the icons and the name are written
 * into bare nodes and labels made here, without a driver, and read back.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Squad.PlayerInfo;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Squad.PlayerInfo;

public sealed class PlayerMarksTests
{
    [Theory]
    [InlineData(1, "Form5", 0f)]
    [InlineData(2, "Form4", 0.25f)]
    [InlineData(3, "Form3", 0.5f)]
    [InlineData(4, "Form2", 0.75f)]
    [InlineData(5, "Form1", 1f)]
    public void Form_picks_the_mark_and_the_gauge(int form, string sprite, float fill)
    {
        // The sprite number is 6 minus the form and the gauge rises by quarters: form 4 gives
        // Form2 and (4 - 1) / 4 = 0.75.
        Assert.Equal(sprite, PlayerForm.SpriteName(form));
        Assert.Equal(fill, PlayerForm.GaugeFill(form), 4);
    }

    [Fact]
    public void Gauge_colours_run_from_red_to_green_and_keep_their_colour_just_below_full()
    {
        Assert.Equal(PlayerForm.Red, PlayerForm.GaugeColor(0));
        Assert.Equal(PlayerForm.Orange, PlayerForm.GaugeColor(0.25f));
        // A colour holds from its threshold up to the next, so 0.4 is still orange. At 0.9 the
        // answer is null, which names no new colour, and only a full gauge is green.
        Assert.Equal(PlayerForm.Orange, PlayerForm.GaugeColor(0.4f));
        Assert.Equal(PlayerForm.Yellow, PlayerForm.GaugeColor(0.5f));
        Assert.Equal(PlayerForm.LightGreen, PlayerForm.GaugeColor(0.75f));
        Assert.Null(PlayerForm.GaugeColor(0.9f));
        Assert.Equal(PlayerForm.Green, PlayerForm.GaugeColor(1));
    }

    [Fact]
    public void Three_yellow_cards_light_two_and_a_red_one_lights_the_red_mark()
    {
        var marks = new PlayerStatusUI
        {
            RedCard = Mark(),
            YellowCards = [Mark(), Mark()],
            Captain = Mark(),
            Status = Mark(),
        };
        // Three cards meet two marks, so the third must neither fail nor light the red one. Lit
        // means alpha 1, unlit alpha 0.
        marks.SetData(new UserPlayer
        {
            Userplayercard = [new() { card = "yellowcard" }, new() { card = "yellowcard" }, new() { card = "yellowcard" }],
        });
        Assert.All(marks.YellowCards, c => Assert.Equal(1, c!.Color.A));
        Assert.Equal(0, marks.RedCard.Color.A);

        // The same object is filled again, so this also proves that yellow marks lit by the
        // previous player are put out.
        marks.SetData(new UserPlayer { Userplayercard = [new() { card = "redcard" }], suspended = true });
        Assert.Equal(1, marks.RedCard.Color.A);
        Assert.All(marks.YellowCards, c => Assert.Equal(0, c!.Color.A));
        Assert.Equal("Suspended_Icon", marks.Status.Node.Name);
    }

    [Theory]
    [InlineData("Manager's team", "Club record", "Manager's team")]
    [InlineData(null, "Club record", "Club record")]
    [InlineData("", "Club record", "Club record")]
    public void The_club_name_is_its_managers_team_name_or_else_the_clubs_own(string? teamname, string name, string shown)
    {
        var label = new Zelvo.Engine.Text.Label();
        var view = new PlayerTeamUI { TeamName = label };
        // The null row builds a team with no user at all, the empty row a user with an empty team
        // name; both fall back to the club's own name.
        view.OnObjectChange(new Zelvo.Core.Api.Common.Team { name = name, user = teamname == null ? null : new Zelvo.Core.Api.Common.User { teamname = teamname } });
        Assert.Equal(shown, label.Text);
    }

    private static Box Mark() => new Node("Mark").With(out Box box).Get<Box>()!;
}
