using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// The controller of one data screen: it holds the screen's latest reply and request, knows where each kind of data
/// lies in the reply, and tells the registered views when new data arrived. While its loading overlay is switching
/// pages, notices wait until the new page has been activated.
/// </summary>
public abstract class BaseController : Component
{
    public const string TAG = "BaseController";

    public readonly Dictionary<Type, List<OnObjectChange>> CallBackDict = [];
    public ResponsePromise? promise;
    public readonly Dictionary<Type, string> TypeToPath = [];
    public int TablesLockCount;

    /// <summary>The current reply; a subclass keeps it in a typed field.</summary>
    public abstract ServerResponse? Response { get; set; }

    /// <summary>The overlay this controller waits for; the shared page-switch overlay unless the screen owns one.</summary>
    public virtual ILoading? Loading => LoadingController.Instance;

    /// <summary>The screen's request for its data, bound to the screen's tab toggle.</summary>
    public virtual void OnGetData(bool val) =>
        throw new NotImplementedException(GetType().Name + " does not ask for its data.");

    public bool isNull => Response == null;

    public void addType(Type t, string path) => TypeToPath[t] = path;

    public void addType<T>(string path) => addType(typeof(T), path);

    public void RegirsterCallBack(Type t, OnObjectChange callBack)
    {
        if (!CallBackDict.TryGetValue(t, out var list))
            CallBackDict[t] = list = [];
        list.Add(callBack);
        if (TypeToPath.TryGetValue(t, out var path) && Loading?.IsLoading() != true)
            callBack(ExpressionOperator.GetPropertyValue(Response, path));
    }

    public void UnRegirsterCallBack(Type t, OnObjectChange callBack)
    {
        if (CallBackDict.TryGetValue(t, out var list))
            list.Remove(callBack);
    }

    public void InformAll(Type t)
    {
        var loading = Loading;
        if (loading != null && loading.IsLoading())
            loading.ExecuteBeforeLoadingFinish(() => internalInform(t));
        else
            internalInform(t);
    }

    public void InformAll<T>() => InformAll(typeof(T));

    public void internalInform(Type t)
    {
        if (!TypeToPath.TryGetValue(t, out var path))
        {
            Log.Warning("no TypeToPath for " + t.Name + " request.", GetType().Name);
            return;
        }

        var data = ExpressionOperator.GetPropertyValue(Response, path);
        var baseType = t.BaseType;
        if (baseType != null && baseType != typeof(ServerObject) && baseType != typeof(object)
            && CallBackDict.TryGetValue(baseType, out var baseList) && baseList.Count > 0)
            Call(baseList, data);
        if (CallBackDict.TryGetValue(t, out var list) && list.Count > 0)
            Call(list, data);
        else
            Log.Warning("no callback for " + path + " request.", GetType().Name);
    }

    public object? getDataForType(Type t)
    {
        if (TypeToPath.TryGetValue(t, out var path))
            return ExpressionOperator.GetPropertyValue(Response, path);
        Log.Warning("no TypeToPath for " + t.Name + " request.", GetType().Name);
        return null;
    }

    public void ShowLoading(bool autoHide)
    {
        promise?.CancelRequest();
        if (promise != null)
            Loading?.Show(Node, promise, autoHide);
    }

    public void TableStarted()
    {
        TablesLockCount++;
        Log.Info("lock increased value: " + TablesLockCount, TAG);
    }

    public void TableFinished()
    {
        if (TablesLockCount == 0)
            return;
        TablesLockCount--;
        Log.Info("lock decreased value: " + TablesLockCount, TAG);
        if (TablesLockCount == 0 && Node.Get<UITweenAlpha>() is { } tween && tween.value == 0f && Loading is { } loading)
            StartRoutine(loading.Hide(true));
    }

    // A callback list is copied first: a view may unregister while it is being told.
    private static void Call(List<OnObjectChange> list, object? data)
    {
        foreach (var callBack in list.ToArray())
            callBack(data);
    }
}
