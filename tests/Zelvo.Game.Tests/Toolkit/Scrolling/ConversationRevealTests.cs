using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Scrolling;

public class ConversationRevealTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thread_filled_while_hidden_or_hidden_mid_reveal_ends_visible_scrollable_and_at_its_end(bool hideMidway)
    {
        ConversationAutoScrollController reveal = null!;
        ScrollView view = null!;
        Node holder = null!;
        using var d = new EngineDriver(_ =>
        {
            var list = Column(Node("Line", new Box()).Height(900)).FitContent().Named("List");
            list.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
            view = new ScrollView { Content = list, Horizontal = false };
            reveal = new ConversationAutoScrollController { scrollRect = view };
            holder = Node("Thread", new Box(), view, reveal, list).Size(300, 300).Pin(0.5f, 0.5f);
            return Node("Screen", holder).Fill();
        });
        d.Frames(2);
        if (hideMidway)
        {
            // A few frames let the reveal start, so that hiding the node interrupts it.
            reveal.ShowConversation();
            d.Frames(3);
            holder.SetActive(false);
        }
        else
        {
            // Here no frame runs between the call and the showing below, so the reveal is asked
            // for entirely while the node is inactive.
            holder.SetActive(false);
            reveal.ShowConversation();
        }

        holder.SetActive(true);
        d.Frames(2);
        Assert.Equal(1, view.Content!.Get<Group>()!.Alpha);
        Assert.True(view.Enabled);
        // Position 1 is the top of the thread and 0 its foot, where the latest line stands.
        Assert.Equal(0, view.VerticalNormalizedPosition, 2);
    }
}
