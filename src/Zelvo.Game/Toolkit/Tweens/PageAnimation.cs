using System.Reflection;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>
/// Animates a page change: the scale and position tweens of its node and the fade of its parent play together. At
/// start each page under <see cref="GamePages"/> gets its own copy of the scale and fade tweens.
/// </summary>
public sealed class PageAnimation : Component
{
    public Node? GamePages;
    public UITweenScale? tweenScale;
    public UITweenPosition? tweenPos;
    public UITweenAlphaCanvas? tweenAlpha;

    protected override void Start()
    {
        tweenScale = Node.Get<UITweenScale>();
        tweenPos = Node.Get<UITweenPosition>();
        tweenAlpha = Node.Parent?.Get<UITweenAlphaCanvas>();
        if (GamePages == null)
            return;
        foreach (var page in GamePages.Children.ToArray())
        {
            if (tweenScale != null)
                CopyComponent(tweenScale, page);
            if (tweenAlpha != null)
                CopyComponent(tweenAlpha, page);
        }
    }

    protected override void Update()
    {
        if (Engine.Keyboard.WasPressed(Key.Space))
            PlayForward();
    }

    public void PlayForward()
    {
        tweenScale?.ResetToBeginning();
        tweenPos?.ResetToBeginning();
        tweenAlpha?.ResetToBeginning();
        tweenScale?.PlayForward();
        tweenPos?.PlayForward();
        tweenAlpha?.PlayForward();
    }

    public void PlayRevers()
    {
        tweenScale?.PlayReverse();
        tweenPos?.PlayReverse();
        tweenAlpha?.PlayReverse();
    }

    /// <summary>Adds a component of the same exact type to a node, with every public field copied.</summary>
    public static T CopyComponent<T>(T component, Node destination) where T : Component
    {
        var type = component.GetType();
        var copy = (T)Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(component));
        copy.Enabled = component.Enabled;
        return destination.AddComponent(copy);
    }
}
