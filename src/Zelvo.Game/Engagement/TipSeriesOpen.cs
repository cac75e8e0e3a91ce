using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Engagement;

/// <summary>A "?" button that walks the tips of its screen; silent while the first-time tutorial runs.</summary>
public sealed class TipSeriesOpen : Component
{
    public TipSeriesMenu? tipMenu;
    public Node[] objs = [];
    public Button? button;

    protected override void Awake()
    {
        button ??= Get<Button>();
        button?.OnClick.Listen(ShowTips);
    }

    protected override void OnDestroyed() => button?.OnClick.Unlisten(ShowTips);

    public void ShowTips()
    {
        if (TutorialStage.IsFirstTimeOver)
            tipMenu?.MakeActive(objs);
    }
}
