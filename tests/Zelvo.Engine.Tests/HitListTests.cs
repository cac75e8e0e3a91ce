/*
 * Checks that the pointer's ray cast follows changes to the scene made between two look-ups. One
 * theory builds two boxes on the same spot, the later one inside a window with a clip and a group,
 * and casts at their shared centre. Apply turns the step names of the data rows into scene
 * changes, and Names flattens the hits, topmost first, into the text a row expects.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

/// <summary>The pointer keeps what it can hit between look-ups: every change to that must reach the next look-up.</summary>
public class HitListTests
{
    /// <summary>
    /// The pointer looks once after <paramref name="setup"/> (when there is one), so that the change must be seen by a
    /// list already collected, and once after <paramref name="change"/>.
    /// </summary>
    [Theory]
    [InlineData("", "nothing", "front back")]
    [InlineData("", "hit flag off", "back")]
    [InlineData("", "graphic disabled", "back")]
    [InlineData("", "graphic destroyed", "back")]
    [InlineData("", "group lets hits through", "back")]
    [InlineData("group lets hits through", "group switched off", "front back")]
    [InlineData("", "window hidden", "back")]
    [InlineData("", "window sent under", "back front")]
    [InlineData("", "back lifted", "back front")]
    [InlineData("both lifted, window higher", "back's layer raised", "back front")]
    [InlineData("", "back put in the window", "back front")]
    [InlineData("", "window destroyed", "back")]
    [InlineData("", "window made negative", "back")]
    [InlineData("", "clip moved away, front kept in place", "back")]
    [InlineData("clip moved away, front kept in place", "clip switched off", "front back")]
    [InlineData("", "front moved away", "back")]
    public void ALookUpAfterAChangeSeesTheChange(string setup, string change, string expected)
    {
        // The window comes after back in the tree and covers the same 100 by 100 square, so front
        // is hit before back until a step changes that.
        using var d = new EngineDriver(_ => Node("Root",
            Node("back", new Box()).Pin(0, 0, 100, 100).Size(100, 100),
            Node("window", new Clip(), new Group()).Pin(0, 0, 100, 100).Size(100, 100)
                .Add(Node("front", new Box()).Size(100, 100))));
        var pointer = d.Engine.Pointer;
        var at = EngineDriver.Center(d.Find("back"));
        // This look-up also makes the pointer collect its list, so a later step has something
        // stale to expose.
        Assert.Equal("front back", Names(pointer.RayCast(at)));
        Node window = d.Find("window"), front = d.Find("window/front"), back = d.Find("back");
        if (setup != "")
        {
            Apply(setup);
            // The result is dropped on purpose: the look-up only makes the pointer collect the
            // state after the setup, which the change must then overturn.
            pointer.RayCast(at);
        }

        Apply(change);
        Assert.Equal(expected, Names(pointer.RayCast(at)));
        // The single-node look-up must agree with the full list: for "back front" the top is
        // "back".
        Assert.Equal(expected.Split(' ')[0], pointer.TopNodeAt(at)?.Name);

        void Apply(string step)
        {
            // A step matches by its exact text and an unknown one changes nothing; the "nothing"
            // row relies on that to check that a repeated look-up gives the same answer.
            switch (step)
            {
                case "hit flag off": front.Require<Box>().HitTarget = false; break;
                case "graphic disabled": front.Require<Box>().Enabled = false; break;
                case "graphic destroyed":
                    d.Scene.Destroy(front.Require<Box>());
                    d.Frames();
                    break;
                case "group lets hits through": window.Require<Group>().BlocksHits = false; break;
                case "group switched off": window.Require<Group>().Enabled = false; break;
                case "window hidden": window.SetActive(false); break;
                case "window sent under": window.SetAsFirstSibling(); break;
                case "back lifted": back.AddComponent(new SortLayer()); break;
                case "both lifted, window higher":
                    back.AddComponent(new SortLayer());
                    // Back's layer keeps its default order and the window gets 1, so front stays
                    // on top until the change raises back to 2.
                    window.AddComponent(new SortLayer()).Order = 1;
                    break;
                case "back's layer raised": back.Require<SortLayer>().Order = 2; break;
                case "back put in the window": back.SetParent(window); break;
                case "window destroyed": d.Engine.Scene.DestroyNow(window); break;
                case "window made negative": window.SizeDelta = new Vector2(-1, 100); break;
                case "clip moved away, front kept in place":
                    // The two shifts of 300 cancel out for front, which stays under the pointer
                    // while the clip's area leaves it. Only the clip can then account for front
                    // being missed, and switching the clip off brings it back.
                    window.AnchoredPosition += new Vector2(300, 0);
                    front.AnchoredPosition -= new Vector2(300, 0);
                    break;
                case "clip switched off": window.Require<Clip>().Enabled = false; break;
                case "front moved away": front.AnchoredPosition += new Vector2(300, 0); break;
            }
        }
    }

    private static string Names(List<Graphic> hits) => string.Join(" ", hits.Select(g => g.Node.Name));
}
