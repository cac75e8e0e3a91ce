using System.Collections;
using System.Numerics;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// Lifts one control above the dark layer, points at it with an arrow and a hint, and waits for its press, for OK,
/// or for the end of an interaction. Only one control is lifted at a time.
/// </summary>
public sealed class TutorialHighlightUI : Component
{
    public const int MaxWaitFramesForHighlight = 10;

    public TutorialManager? Manager;
    public Label? Text;
    public Button? OkBtn;
    public Node? defaultTransfrom;
    public Node? ArrowTransform;
    public Node? Activator;
    public Node? blocker;

    /// <summary>The box that holds the hint's text and OK; it moves beside the lifted control.</summary>
    public Node? HintBox;

    /// <summary>Where lifted controls go: above the dark layer, below the hint.</summary>
    public Node? Holder;

    private LiftedPlace? lifted;

    // The anchor of the highlight that is up: the hint is placed again once its control stands lifted.
    private Node? anchor;

    // A highlight opened since a press must keep its dark layer when the press's late clean-up runs.
    private int generation;
    private readonly List<ScrollView> dragComps = [];

    public Node? Lifted => lifted?.Node;

    public void HighlightForClick(Node go, string text, Action? CB, Node? _transform, bool continueTutorialAfterClick)
    {
        anchor = _transform;
        ArrowTransform?.SetActive(true);
        OkBtn?.Node.SetActive(false);
        BeforeAction(go);
        SetText(text);
        var capture = go.GetInChildren<ClickCaptureUI>(includeInactive: true) ?? go.AddComponent<ClickCaptureUI>();
        capture.CB = () =>
        {
            AfterAction(go, continueTutorialAfterClick);
            capture.CB = null;
            CB?.Invoke();
        };
        PlaceHint(go, _transform);
    }

    public void HighlighForShow(Node go, string text, Action? CB, Node? _transform)
    {
        anchor = _transform;
        ArrowTransform?.SetActive(false);
        BeforeAction(go);
        SetText(text);
        if (OkBtn != null)
        {
            OkBtn.Node.SetActive(true);
            OkBtn.OnClick.ClearRuntime();
            OkBtn.OnClick.Listen(() =>
            {
                AfterAction(go, true);
                OkBtn.Node.SetActive(false);
                Activator?.SetActive(true);
                CB?.Invoke();
            });
        }

        PlaceHint(go, _transform);
        Log.Info(_transform?.Name ?? "print", nameof(TutorialHighlightUI));
    }

    public Action HighlightForInteraction(Node go, string text, Node? _transform, Action? ExecuteOnFinish)
    {
        anchor = _transform;
        ArrowTransform?.SetActive(true);
        OkBtn?.Node.SetActive(false);
        BeforeAction(go);
        SetText(text);
        PlaceHint(go, _transform);
        return () =>
        {
            if (ExecuteOnFinish == null)
                return;
            ExecuteOnFinish();
            AfterAction(go, true);
        };
    }

    public void BeforeAction(Node go)
    {
        generation++;
        dragComps.Clear();
        dragComps.AddRange(go.GetAllInChildren<ScrollView>(includeInactive: true).Where(s => s.Enabled));
        foreach (var scroll in dragComps)
            scroll.Enabled = false;
        Activator?.SetActive(true);
        blocker?.SetActive(true);
        StartRoutine(ReparentWhenReady(go));
    }

    public static bool IsReadyForReparent(Node? go)
    {
        if (go == null || !go.ActiveInHierarchy)
            return false;
        var scale = go.LossyScale;
        if (scale.LengthSquared() < 0.0001f)
            return false;
        return Math.Abs(go.Width) >= 0.01f && Math.Abs(go.Height) >= 0.01f;
    }

    private IEnumerator ReparentWhenReady(Node go)
    {
        for (var frame = 0; frame < MaxWaitFramesForHighlight; frame++)
        {
            if (IsReadyForReparent(go))
            {
                if (Holder != null && lifted?.Node != go)
                {
                    lifted?.Restore();
                    lifted = LiftedPlace.Lift(go, Holder);
                    PlaceHint(go, anchor);
                }

                yield break;
            }

            Scene.Layouts.RebuildNow(go.Parent ?? go);
            yield return null;
        }

        Log.Error("Object is not ready for highlight reparent: " + go.Name, nameof(TutorialHighlightUI));
    }

    public void AfterAction(Node go, bool continueTutorialAfterClick)
    {
        if (lifted?.Node == go)
        {
            lifted.Restore();
            lifted = null;
        }

        foreach (var scroll in dragComps)
            scroll.Enabled = true;
        dragComps.Clear();
        StartRoutine(ClickOnActivator());
        // Through the manager's one pending showing: a step change that schedules its own showing right after
        // replaces this one, so the next step is shown once.
        if (continueTutorialAfterClick)
            Manager?.ScheduleShowTutorial(ContinueAfter);
    }

    /// <summary>Seconds from the end of a highlight to the next showing of the tutorial.</summary>
    public const float ContinueAfter = 0.25f;

    private IEnumerator ClickOnActivator()
    {
        var opened = generation;
        yield return null;
        if (opened == generation)
        {
            Activator?.SetActive(false);
            blocker?.SetActive(false);
            HintBox?.SetActive(false);
        }
    }

    /// <summary>Puts back a control left lifted, as when the tutorial is torn down.</summary>
    public void Release()
    {
        lifted?.Restore();
        lifted = null;
        Activator?.SetActive(false);
        blocker?.SetActive(false);
        OkBtn?.Node.SetActive(false);
        HintBox?.SetActive(false);
    }

    private void SetText(string text)
    {
        if (Text != null)
            Text.Text = text;
        HintBox?.SetActive(true);
    }

    /// <summary>
    /// With an anchor, the box goes to the anchor's place and the arrow takes the place and turn of the anchor's
    /// first child; a <see cref="HintAnchor"/> first stands itself against the control. Without one the box goes to
    /// the default place, with no arrow, as it points at nothing.
    /// </summary>
    private void PlaceHint(Node go, Node? _transform)
    {
        var box = HintBox;
        if (box?.Parent is not { } layer)
            return;
        Node.Scene?.Layouts.RebuildNow(box);
        if (_transform == null)
        {
            ArrowTransform?.SetActive(false);
            if (defaultTransfrom != null && defaultTransfrom != box)
                MoveTo(box, layer, defaultTransfrom.WorldRect.Center);
            return;
        }

        _transform.Get<HintAnchor>()?.Follow(go, layer, box.Size);
        MoveTo(box, layer, _transform.WorldRect.Center);
        if (ArrowTransform != null && _transform.ChildCount > 0)
        {
            var arrow = _transform.GetChild(0);
            ArrowTransform.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), arrow.AnchoredPosition, ArrowTransform.SizeDelta);
            ArrowTransform.LocalEuler = arrow.LocalEuler;
        }
    }

    private static void MoveTo(Node box, Node layer, Vector2 world)
    {
        var local = layer.WorldToLocal(world);
        box.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), local - layer.LocalRect.Center, box.SizeDelta);
    }
}
