namespace Zelvo.Game.Shell.Framework;

/// <summary>A view that any screen's controller can tell: the same panel serves several screens.</summary>
public abstract class BoundView<T> : BaseView<T>
{
    public BaseController? controller;

    public override BaseController? Controller
    {
        get => controller;
        set => controller = value;
    }
}
