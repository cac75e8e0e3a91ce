using System.Collections;
using Zelvo.Core.Api.Training;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// The results of a quick training, played back one row after the other while a blocker covers the bars; a click on a
/// row stops the playback and shows that row alone.
/// </summary>
public sealed class TrainingResultTable : BaseView<QuickPlayerResultDetail[]>
{
    public TrainingController? m_Controller;
    public Node? MyGrid;
    public Func<Node>? RowTemplate;
    public Node? PersonalTrainTable;
    public Node? resultInputBlocker;
    public ScrollView? resultScrollRect;
    public float ScrollToRowDuration = 0.15f;
    public bool resultPlaybackRequested;
    public bool startNewLoop;
    public QuickTrainTimeView? quickTimeView;
    public TrainingResultDetail? Detail;
    public readonly List<TrainingResultRow> Rows = [];

    /// <summary>The skill toggles a new selection switches off: the detail's bars.</summary>
    public List<Toggle> toggles = [];

    private Routine? animateShirtsCoroutine;
    private Routine? scrollToRowCoroutine;
    private Routine? delayedStartShirtAnimationCoroutine;

    public override BaseController? Controller
    {
        get => m_Controller;
        set => m_Controller = value as TrainingController;
    }

    public bool IsPlaying => animateShirtsCoroutine is { IsDone: false };

    public override void OnObjectChange(object? data)
    {
        if (data is not QuickPlayerResultDetail[] results || MyGrid == null || RowTemplate == null)
            return;
        StopResultAnimationPlayback();
        PersonalTrainTable?.SetActive(true);
        if (Detail != null)
            Detail.HomeKit = m_Controller?.Data?.Team?.homekit;
        foreach (var old in Rows)
        {
            old.Node.SetActive(false);
            Scene.Destroy(old.Node);
        }

        Rows.Clear();
        foreach (var result in results)
        {
            var row = Scene.Instantiate(RowTemplate, MyGrid).Require<TrainingResultRow>();
            row.ResultTable = this;
            row.SetData(result);
            Rows.Add(row);
        }

        quickTimeView?.CurrentSelectTime();
        resultPlaybackRequested = true;
        StartShirtAnimation();
        StopRoutine(delayedStartShirtAnimationCoroutine);
        if (IsActiveAndEnabled)
            delayedStartShirtAnimationCoroutine = StartRoutine(DelayedStart());
    }

    /// <summary>
    /// A playback that could not start with the rows (the panel was still coming up) starts once a row is active;
    /// it gives up when the playback is no longer wanted.
    /// </summary>
    private IEnumerator DelayedStart()
    {
        yield return null;
        yield return null;
        while (resultPlaybackRequested && !IsPlaying && !HasActiveResultRow())
            yield return null;
        if (resultPlaybackRequested && !IsPlaying && HasActiveResultRow())
            StartShirtAnimation();
        delayedStartShirtAnimationCoroutine = null;
    }

    /// <summary>The panel's toggles go off and no row keeps a lit bar or a gain mark.</summary>
    public void ResetAllSkillSelections()
    {
        SetTogglesToOff();
        foreach (var row in Rows)
            row.ResetSkillSelections();
    }

    public void SetTogglesToOff() => SetTogglesToOff(toggles);

    /// <summary>
    /// Switches toggles off without telling anyone, even those in a group that keeps one on (its rule comes back
    /// after), and resets their look: a bar drops its selection look.
    /// </summary>
    public static void SetTogglesToOff(IEnumerable<Toggle?> given)
    {
        var list = given.OfType<Toggle>().ToList();
        var groups = list.Select(t => t.Group).OfType<ToggleGroup>().Distinct().Select(g => (Group: g, g.AllowSwitchOff)).ToList();
        foreach (var (group, _) in groups)
            group.AllowSwitchOff = true;
        foreach (var toggle in list)
        {
            toggle.SetIsOnWithoutNotify(false);
            toggle.Node.GetInParents<ProgressUI>()?.ResetSelectionVisual();
        }

        foreach (var (group, allow) in groups)
            group.AllowSwitchOff = allow;
    }

    public void StartShirtAnimation()
    {
        if (!IsActiveAndEnabled || !HasActiveResultRow())
        {
            SetResultInteractionEnabled(true);
            return;
        }

        resultPlaybackRequested = true;
        startNewLoop = true;
        SetResultInteractionEnabled(false);
        StopRoutine(animateShirtsCoroutine);
        animateShirtsCoroutine = StartRoutine(Playback());
    }

    public void StopResultAnimationPlayback()
    {
        StopResultAnimationPlaybackForManualSelection();
        foreach (var row in Rows)
            row.ResetAnimationState();
    }

    public void StopResultAnimationPlaybackForManualSelection()
    {
        resultPlaybackRequested = false;
        startNewLoop = false;
        if (Node.Scene != null)
        {
            StopRoutine(animateShirtsCoroutine);
            StopRoutine(scrollToRowCoroutine);
            StopRoutine(delayedStartShirtAnimationCoroutine);
        }

        animateShirtsCoroutine = null;
        delayedStartShirtAnimationCoroutine = null;
        SetResultInteractionEnabled(true);
    }

    /// <summary>The playback stops however it was asked to; the layout binds it to the panel's close.</summary>
    public void StopAnimation(object? sender) => StopResultAnimationPlayback();

    public bool HasActiveResultRow() => MyGrid?.Children.Any(c => c.ActiveSelf && c.Get<TrainingResultRow>() != null) == true;

    public void SetResultInteractionEnabled(bool enabled) => resultInputBlocker?.SetActive(!enabled);

    /// <summary>Selects one row (the previous one clears) and scrolls it into view.</summary>
    public void Select(TrainingResultRow row)
    {
        foreach (var other in Rows)
        {
            if (other != row && other.Selected)
                other.ResetAnimationState();
        }

        row.SetSelected(true);
        GridAnimation(Rows.IndexOf(row));
    }

    public void ShowInfo()
    {
        if (Rows.FirstOrDefault(r => r.Selected)?.Player is { } player)
            PlayerPanel.Open(player, m_Controller == null ? null : m_Controller.UpdatePlayer);
    }

    /// <summary>Where a vertical list must stand for a row's centre to sit mid-viewport: 1 is the top.</summary>
    public static float VerticalTarget(float contentTop, float rowCentreY, float contentHeight, float viewportHeight)
    {
        if (contentHeight <= viewportHeight)
            return 1;
        return Math.Clamp(1 - ((contentTop - rowCentreY - (viewportHeight / 2)) / (contentHeight - viewportHeight)), 0, 1);
    }

    public void GridAnimation(int rowIndex)
    {
        StopRoutine(scrollToRowCoroutine);
        if (rowIndex >= 0 && IsActiveAndEnabled)
            scrollToRowCoroutine = StartRoutine(ScrollTo(rowIndex));
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        StopResultAnimationPlayback();
    }

    private IEnumerator Playback()
    {
        for (var i = 0; i < Rows.Count && startNewLoop && resultPlaybackRequested; i++)
        {
            var row = Rows[i];
            if (!row.Node.ActiveInHierarchy)
                continue;
            row.ResetAnimationState();
            var done = false;
            row.ResultAnimationEnd += () => done = true;
            row.StartAnimation();
            while (!done)
                yield return null;
        }

        startNewLoop = false;
        resultPlaybackRequested = false;
        SetResultInteractionEnabled(true);
        animateShirtsCoroutine = null;
    }

    private IEnumerator ScrollTo(int rowIndex)
    {
        yield return null;
        if (resultScrollRect?.Content is not { } content || rowIndex >= Rows.Count)
            yield break;
        Scene.Layouts.RebuildNow(Scene.Root);
        resultScrollRect.Velocity = System.Numerics.Vector2.Zero;
        var row = Rows[rowIndex].Node;
        var rowCentre = content.WorldToLocal(row.WorldRect.Center).Y;
        var target = VerticalTarget(content.Height * (1 - content.Pivot.Y), rowCentre, content.Height, resultScrollRect.Viewport.Height);
        var start = resultScrollRect.VerticalNormalizedPosition;
        for (var t = 0f; t < ScrollToRowDuration; t += Engine.Time.UnscaledDelta)
        {
            var share = Math.Clamp(t / ScrollToRowDuration, 0, 1);
            resultScrollRect.VerticalNormalizedPosition = start + ((target - start) * share * share * (3 - (2 * share)));
            yield return null;
        }

        resultScrollRect.VerticalNormalizedPosition = target;
    }
}
