using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Game.Toolkit.Tweens;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit.Loading;

/// <summary>
/// The look of a busy button: the green button whose caption fades and shrinks while a spinner fades in over it.
/// The caption's tweens run from the busy face to the normal one; the spinner's the other way.
/// </summary>
public static class BusyButtonLayout
{
    public static Node BusyButton(string textKey, Action<LoadingButtonView> onClick, out LoadingButtonView view, bool isOk = true)
    {
        var caption = Styled.Words(Texts.Get(textKey) ?? textKey, Theme.Type.Body, FontWeight.Bold, Theme.Colors.OnAction)
            .Add(new UILocalize { key = textKey }).Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; })
            .Named("Caption").Fill();
        var face = Node("Face", caption).Fill();
        var button = Node("Busy", new Box { Color = Theme.Colors.Action, CornerRadius = Theme.Corner.Button }, new Button(), face)
            .Size(160, Theme.Space.ButtonHeight).Width(160);
        view = MakeBusy(button, face, Theme.Colors.OnAction, isOk);
        view.buttonOnClick.Add(onClick);
        return button;
    }

    /// <summary>
    /// Turns a drawn button into a busy one: its face (the caption and icon) gets the fade and scale, and a spinner of
    /// the given ink is laid over it. The button's clicks then go through the returned view only.
    /// </summary>
    public static LoadingButtonView MakeBusy(Node button, Node face, Color ink, bool isOk = true)
    {
        face.Add(new Group(),
            new UITweenAlphaCanvas { From = 0, To = 1, duration = 0.2f, Enabled = false, tweenFactor = 1 },
            new UITweenScale { From = new System.Numerics.Vector3(0.8f), To = System.Numerics.Vector3.One, duration = 0.2f, Enabled = false, tweenFactor = 1 });
        var spinner = Node("Spinner", new Group { Alpha = 0 },
            new UITweenAlphaCanvas { From = 1, To = 0, duration = 0.2f, Enabled = false, tweenFactor = 1 },
            Node("Wheel", new Spinner { Color = ink }, new RotaterObject()).Size(24, 24).Pin(0.5f, 0.5f)).Fill();
        // The tweens start at their forward end, the normal face: a newly shown button does not flash its spinner.
        var view = new LoadingButtonView { Objects = [face, spinner], isOKButton = isOk };
        button.Add(spinner, view);
        return view;
    }
}
