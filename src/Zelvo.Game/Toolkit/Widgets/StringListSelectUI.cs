using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>A pop-up list of texts: the wheel among its children shows them, and the choice goes to the callback.</summary>
public sealed class StringListSelectUI : Component
{
    public int Selected;
    public Action<int>? CallBack;
    public bool Active = true;
    public bool disable = true;

    public void SetData(string[] times, int selectedIndex, Action<int>? cb)
    {
        CallBack = cb;
        if (Active)
            Node.SetActive(true);
        Node.GetInChildren<IStringPicker>(includeInactive: true)?.SetData(times);
        if (Node.GetInChildren<IStartPageList>(includeInactive: true) is { } list)
        {
            list.StartPage = selectedIndex;
            list.Referesh();
        }
    }

    public void OnSubmit()
    {
        if (Node.GetInChildren<IStringPicker>(includeInactive: true) is { } picker)
            CallBack?.Invoke(picker.CurrentIndex);
        if (Active && disable)
            Node.SetActive(false);
    }
}
