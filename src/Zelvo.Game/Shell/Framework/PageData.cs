using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Framework;

/// <summary>Tells the menu how a page that is no screen controller asks for its data when its entry is chosen.</summary>
public sealed class PageData(Action<bool> onGetData) : Component
{
    public Action<bool> OnGetData { get; } = onGetData;
}
