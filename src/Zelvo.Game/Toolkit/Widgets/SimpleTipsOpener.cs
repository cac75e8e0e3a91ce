/*
 * A click on this node's button, or a direct call to OpenTips, moves the panel and starts its
 * tween.
 */
using System.Numerics;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>Opens a tip panel at a set place, playing the panel's tween forward.</summary>
public sealed class SimpleTipsOpener : Component
{
    public Node? TipsObject;
    public Vector2 Position;
    public bool OpenOnClick = true;

    protected override void Awake() => ClickWiring.OnButton(this, OnClick);

    public void OpenTips()
    {
        if (TipsObject == null)
        {
            Log.Warning("[SimpleTipsOpener] TipsObject is not assigned.");
            return;
        }

        // The panel is placed before the tween starts; one without a tween is only moved.
        TipsObject.AnchoredPosition = Position;
        TipsObject.Get<UIPlayTween>()?.Play(true);
    }

    public void OnClick()
    {
        // Turning this off leaves OpenTips usable from code.
        if (OpenOnClick)
            OpenTips();
    }
}
