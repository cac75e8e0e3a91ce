/*
 * Checks ListMarks, which holds the ticks, the selected id and the select-all state of a list by
 * id rather than by row.
 */
using Zelvo.Game.Community.Messages;

namespace Zelvo.Game.Tests.Community;

public class ListMarksTests
{
    [Fact]
    public void A_reloaded_list_keeps_ticks_and_selection_only_for_ids_it_still_shows()
    {
        var marks = new ListMarks { Selected = 2 };
        marks.Toggle(1);
        marks.Toggle(2);

        // The row that showed 2 now shows 5: nothing of 2 may reach a delete.
        marks.Keep([1, 5]);

        Assert.True(marks.IsTicked(1));
        Assert.False(marks.IsTicked(5));
        Assert.Equal(-1, marks.Selected);
        // Id 2 is asked for as well, yet only 1 comes back, because Keep has already dropped the
        // tick of 2.
        Assert.Equal([1L], marks.TakeTicked([1, 5, 2]));
    }

    [Fact]
    public void Select_all_ticks_every_row_and_one_tick_after_it_only_turns_select_all_off()
    {
        var marks = new ListMarks();
        Assert.True(marks.MarkAll([1, 2, 3]));
        Assert.False(marks.Toggle(2));

        Assert.False(marks.AllMarked);
        Assert.Equal([1L, 3L], marks.TakeTicked([1, 2, 3]));
        // Taking the ticks also clears them, so a second take finds none and MarkAll starts from
        // an unmarked list.
        Assert.Empty(marks.TakeTicked([1, 2, 3]));
        Assert.True(marks.MarkAll([4]));
        Assert.False(marks.MarkAll([4]));
        Assert.False(marks.IsTicked(4));
    }
}
