using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Home;

/// <summary>A panel of the home page: told by the home page's controller with one part of its reply.</summary>
public abstract class HomeView<T> : BaseView<T>
{
    public ManagerController? controller;

    public override BaseController? Controller
    {
        get => controller;
        set => controller = value as ManagerController;
    }
}
