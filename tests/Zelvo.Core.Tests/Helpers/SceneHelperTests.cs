/*
 * Checks helpers that work on scene nodes: clearing children, measuring a widget in pixels and
 * turning a node in another node's space. The first two mount a small tree in an engine driver,
 * while the turn needs only loose nodes.
 */
using System.Numerics;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Kit;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Core.Helpers;

public class SceneHelperTests
{
    [Fact]
    public void ChildrenAreClearedAtFrameEndOrAtOnce()
    {
        Zelvo.Engine.Scenes.Node list = null!;
        using var d = new EngineDriver(_ => Node("Screen", Node("List", Node("a"), Node("b"), Node("c")).Out(out list)));
        TransformHelper.ClearChildren(list);
        // Clearing is put off to the end of the frame, so the children still count until the
        // driver runs one.
        Assert.Equal(3, list.ChildCount);
        d.Frames();
        Assert.Equal(0, list.ChildCount);
        list.Add(Node("d"), Node("e"));
        TransformHelper.ClearChildrenImmediate(list);
        Assert.Equal(0, list.ChildCount);
    }

    [Fact]
    public void AKitWidgetsPixelSizeFollowsTheScreenScaleAndItsOwnScale()
    {
        UIWidget widget = null!;
        using var d = new EngineDriver(_ => Node("Screen", Node("W").With(out widget).Size(120, 40)));
        widget.Node.LocalScale = new Vector3(0.5f, 2, 1);
        // Own scale and screen scale multiply: 120 * 0.5 * 2 = 120 and 40 * 2 * 2 = 160.
        Assert.Equal(new Vector2(120, 160), KitHelper.GetPixelPerfectSize(widget, p => p * 2));
    }

    [Fact]
    public void ATurnInAFlippedSpaceGoesTheOtherWay()
    {
        var target = new Zelvo.Engine.Scenes.Node("T");
        var mirror = new Zelvo.Engine.Scenes.Node("M") { LocalScale = new Vector3(-1, 1, 1) };
        MathHelper.RotateInOtherSpace(target, 0, 0, 30, mirror);
        Assert.Equal(-30, target.LocalEuler.Z);
        MathHelper.RotateInOtherSpace(target, 0, 0, 30, new Zelvo.Engine.Scenes.Node("Plain"));
        // Turns add up: the plain space's +30 cancels the -30 left by the mirrored one.
        Assert.Equal(0, target.LocalEuler.Z);
    }
}
