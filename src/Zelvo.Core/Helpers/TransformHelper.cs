using Zelvo.Engine.Scenes;

namespace Zelvo.Core.Helpers;

public static class TransformHelper
{
    /// <summary>Destroys every child of a node at the end of the frame, the last child first.</summary>
    public static void ClearChildren(Node transform)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            transform.Scene?.Destroy(transform.GetChild(i));
    }

    /// <summary>Destroys every child of a node at once, the last child first.</summary>
    public static void ClearChildrenImmediate(Node transform)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            if (transform.Scene != null)
                transform.Scene.DestroyNow(child);
            else
                child.SetParent(null);
        }
    }
}
