using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>
/// Draws its node's subtree in a later pass: a sort layer of its own with the queue number as order, set at every
/// showing and removed with the component.
/// </summary>
public sealed class SetRenderQueue : Component
{
    public int renderQueue = 3000;
    public SortLayer? mMat;

    protected override void OnShown()
    {
        if (Node.Get<Graphic>() == null)
            return;
        if (mMat is not { IsAlive: true })
            mMat = Node.AddComponent(new SortLayer());
        mMat.Order = renderQueue;
    }

    protected override void OnDestroyed()
    {
        mMat?.Destroy();
        mMat = null;
    }
}
