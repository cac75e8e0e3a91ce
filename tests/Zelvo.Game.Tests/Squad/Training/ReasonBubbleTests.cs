using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.Training;
using Zelvo.Testing.Squad;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.Training;

/// <summary>The bubble that says why a player cannot train is read whole, wherever his row stands in the list.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class ReasonBubbleTests
{
    [Theory]
    [InlineData("QuickPage", "English")]
    [InlineData("QuickPage", "Farsi")]
    [InlineData("PersonalPage", "English")]
    [InlineData("PersonalPage", "Arabic")]
    public void The_bubble_stands_whole_above_its_mark_and_holds_its_sentence_on_any_row(string page, string language)
    {
        using var stage = Stage(language, page);
        var marks = Marks(stage, page);
        Assert.True(marks.Count > 5);

        // The first row's, one lower down, and those of the other reasons, the injured one's the longest.
        foreach (var mark in new[] { marks[0], marks[4] }.Concat(marks.Where(m => m.Get<TrainingPopUp>()!.Reason != "OldPlayer")))
        {
            var bubble = mark.FindDeep("PopUp")!;
            stage.Click(mark);
            Assert.True(bubble.ActiveInHierarchy);
            var label = bubble.GetInChildren<Label>()!;
            Assert.Equal(Zelvo.Core.Localization.Texts.Get(mark.Get<TrainingPopUp>()!.Reason), label.Text);
            Assert.True(label.Measure(0).Preferred <= label.Node.Width + 0.5f, $"{label.Text} fits in {label.Node.Width}");
            var shown = bubble.WorldRect;
            Assert.True(shown.YMin >= mark.WorldRect.YMax - 1, $"{shown} stands above {mark.WorldRect}");
            foreach (var bounds in Bounds(bubble, stage.Driver.Scene.Size))
                Assert.True(Inside(shown, bounds), $"{shown} is cut by {bounds}");

            // Gone after two seconds, back on its mark for the next click.
            stage.Run(2.2);
            Assert.False(bubble.ActiveSelf);
            Assert.Same(mark, bubble.Parent);
        }
    }

    /// <summary>
    /// A fresh guest's screen on a page, where every row has its mark: the squad too old to train but for its last
    /// two, one injured and one trained today.
    /// </summary>
    private static SquadStage Stage(string language, string page)
    {
        var stage = new SquadStage(_ => TrainingLayout.Build(), language);
        var controller = stage.Driver.FindNamed(TrainingLayout.Name).Get<TrainingController>()!;
        stage.Until(() => controller.Data != null && stage.Uncovered, what: "the training data");
        stage.Change(w =>
        {
            var squad = w.Players.Where(p => p.ClubId == stage.MyClubId).OrderBy(p => p.ShirtNumber).ToList();
            foreach (var player in squad)
                (player.Age, player.Injury, player.IsTrained) = (35, 0, false);
            (squad[^2].Age, squad[^2].IsTrained) = (25, true);
            (squad[^1].Age, squad[^1].Injury, squad[^1].EndInjuryTime) = (25, 2, (int)stage.Clock.GetUtcNow().ToUnixTimeSeconds() + 86400);
        });
        controller.OnUpdateData();
        if (page == "PersonalPage")
            stage.Click("Tab TrainPersonal");
        stage.Run(1);
        return stage;
    }

    private static List<Node> Marks(SquadStage stage, string page) =>
        stage.Driver.FindNamed(page).SelfAndDescendants().Where(m => m.Name == "TrainedBefore" && m.ActiveInHierarchy).ToList();

    /// <summary>The window and every clip above a node.</summary>
    private static IEnumerable<Rect> Bounds(Node node, System.Numerics.Vector2 window)
    {
        yield return new Rect(0, 0, window.X, window.Y);
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n.Get<Clip>() is { Enabled: true })
                yield return n.WorldRect;
        }
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
