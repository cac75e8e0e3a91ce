using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// A view of one kind of data: registered with its controller exactly while it is shown, repainted in
/// <see cref="OnObjectChange"/>. It is told with null before the first reply and may be told the same data twice.
/// </summary>
public abstract class BaseView<T> : Component, IRegisterCallBack
{
    public bool isRegistered;

    public abstract BaseController? Controller { get; set; }

    public virtual void OnRegisterCallBack()
    {
        var controller = Controller;
        if (controller == null || isRegistered)
            return;
        Log.Info("registering callback in objects" + typeof(T).Name);
        controller.RegirsterCallBack(typeof(T), OnObjectChange);
        isRegistered = true;
        if (!controller.isNull)
            OnObjectChange(controller.getDataForType(typeof(T)));
    }

    protected override void OnShown() => OnRegisterCallBack();

    protected override void OnHidden()
    {
        var controller = Controller;
        if (controller == null)
            return;
        isRegistered = false;
        controller.UnRegirsterCallBack(typeof(T), OnObjectChange);
    }

    public abstract void OnObjectChange(object? data);
}
