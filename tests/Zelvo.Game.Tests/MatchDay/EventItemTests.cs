/*
 * Checks how EventItem.SplitExchange lifts the arrow line of a substitution out of an event
 * description. It gives back the remaining text and the two names; a side without its arrow comes
 * back as null, and neither arrow stays in the text.
 */
using Zelvo.Game.MatchDay.Widgets;

namespace Zelvo.Tests.Game.MatchDay;

public class EventItemTests
{
    [Theory]
    [InlineData("Substitution\n⬆Ali Karimi / ⬇Reza Daei\n(tactical)", "Substitution\n(tactical)", "Ali Karimi", "Reza Daei")]
    [InlineData("⬇Reza Daei", "", null, "Reza Daei")]
    [InlineData("Goal! Ali scores", "Goal! Ali scores", null, null)]
    [InlineData("تعویض\n⬆علی / ⬇رضا", "تعویض", "علی", "رضا")]
    public void The_arrow_line_of_a_substitution_becomes_the_names_in_and_out(string description, string text, string? incoming, string? outgoing)
    {
        var split = EventItem.SplitExchange(description);
        Assert.Equal((text, incoming, outgoing), split);
        Assert.DoesNotContain(EventItem.InMark, split.Text);
        Assert.DoesNotContain(EventItem.OutMark, split.Text);
    }
}
