using System.Collections;
using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>
/// An animated value bar: the fill runs from where it stands to value / max in 1 / speed seconds and the label counts
/// with it. A shown bar grows from empty each time it appears; a hidden one takes its value at once.
/// </summary>
public sealed class ProgressUI : Component
{
    public Image? ProgressSprite;
    public Label? ProgressLabel;
    public Label? Name;
    public string key = "";
    public float Value;
    public float Max = 100;
    public float speed = 1;
    public Node? unit;
    public Toggle? myToggle;
    public Action? OnAnimationEnd;
    public Node? selectedBack;

    /// <summary>Plays the backdrop's tweens: the highlight slides and fades in behind the chosen bar.</summary>
    public UIPlayTween? selectedBackTween;

    private readonly List<Routine> runs = [];

    /// <summary>Raised with the bar's key when it is selected.</summary>
    public event Action<string>? onClick;

    /// <summary>Where the fill is heading: value / max kept inside the bar, and empty for a bar without a maximum.</summary>
    public float Target => Max > 0 ? Math.Clamp(Value / Max, 0f, 1f) : 0f;

    protected override void Awake()
    {
        myToggle ??= Node.Get<Toggle>();
        selectedBack ??= Node.FindDeep("SelectedBack");
        selectedBackTween ??= selectedBack?.Get<UIPlayTween>();
        if (myToggle == null)
            return;
        if (selectedBack == null)
            Log.Warning("SelectedBack needs to be assigned", nameof(ProgressUI));
        myToggle.OnValueChanged.Listen(on =>
        {
            ShowHighlight(on);
            Select(on);
        });
    }

    protected override void OnShown()
    {
        NameInLanguage();
        Texts.LanguageChanged += NameInLanguage;
        if (ProgressSprite == null)
        {
            Log.Error("ProgressSprite needs to be assigned", nameof(ProgressUI));
            return;
        }

        ProgressSprite.FillAmount = 0;
        StartRun();
    }

    protected override void OnHidden()
    {
        Texts.LanguageChanged -= NameInLanguage;
        runs.Clear();
    }

    /// <summary>The bar's name follows the language: a bar built before sign-in chose it would keep the first one.</summary>
    private void NameInLanguage()
    {
        if (Name != null && key.Length > 0)
            Name.Text = Texts.Get(key) ?? key;
    }

    public void SetData(float value, float max)
    {
        EndRuns();
        Value = value;
        Max = max;
        if (ProgressLabel != null)
            ProgressLabel.Text = value.ToString(CultureInfo.InvariantCulture);
        if (ProgressSprite == null)
            return;
        if (ProgressSprite.Node.ActiveInHierarchy && IsActiveAndEnabled)
            StartRun();
        else
            ProgressSprite.FillAmount = Target;
    }

    /// <summary>Out of 100. Three runs move the fill together, so a shown bar arrives in about a third of the time.</summary>
    public void SetData(float value)
    {
        SetData(value, 100);
        if (!IsActiveAndEnabled || ProgressSprite is not { Node.ActiveInHierarchy: true })
            return;
        StartRun();
        StartRun();
    }

    public void SetData(PlayerSpecialSkill skill)
    {
        if (Name != null)
            Name.Text = Texts.Get(skill.Skill) ?? skill.Skill;
        key = skill.Skill;
        SetData(skill.Value);
    }

    /// <summary>Sets value and fill at once, without a run (a clock that moves the bar every tick).</summary>
    public void SetAtOnce(float value)
    {
        EndRuns();
        Value = value;
        if (ProgressSprite != null)
            ProgressSprite.FillAmount = Target;
        if (ProgressLabel != null)
            ProgressLabel.Text = Rounded(value);
    }

    public void Select(bool isOn)
    {
        if (!isOn)
            return;
        Sfx.Play(s => s.RowClick);
        onClick?.Invoke(key);
        if (unit != null)
        {
            var position = unit.WorldPosition;
            unit.WorldPosition = position with { X = Node.WorldPosition.X, Z = 0 };
        }
    }

    public void SetSelectionVisual(bool selected)
    {
        myToggle?.SetIsOnWithoutNotify(selected);
        ShowHighlight(selected);
    }

    /// <summary>
    /// Lights or dims the bar without changing whether it is the chosen one. Lighting plays the backdrop and the
    /// text colours forward; dimming puts every one of those tweens back on its start and stops it, so a bar that is
    /// chosen again replays its highlight from the beginning.
    /// </summary>
    public void ShowHighlight(bool lit)
    {
        if (Name != null)
            Name.Weight = lit ? FontWeight.Bold : FontWeight.Regular;
        if (lit)
            selectedBack?.SetActive(true);
        if (lit && Node.ActiveInHierarchy)
        {
            selectedBackTween?.PlayForward();
            foreach (var tween in Node.GetAllInChildren<UITweenTMPColor>(includeInactive: true))
                tween.PlayForward();
            return;
        }

        // A hidden bar cannot play: it takes the end look at once, so that it appears chosen.
        foreach (var tween in HighlightTweens())
        {
            tween.Sample(lit ? 1 : 0, false);
            tween.Enabled = false;
        }

        if (!lit)
            selectedBack?.SetActive(false);
    }

    private IEnumerable<UITweener> HighlightTweens()
    {
        IEnumerable<UITweener> tweens = Node.GetAllInChildren<UITweenTMPColor>(includeInactive: true);
        if (selectedBackTween is { } trigger && (trigger.tweenTarget ?? trigger.Node) is { } target)
            tweens = tweens.Concat(trigger.includeChildren ? target.GetAllInChildren<UITweener>(includeInactive: true) : target.GetAll<UITweener>());
        if (selectedBack != null)
            tweens = tweens.Concat(selectedBack.GetAll<UITweener>());
        return tweens.Distinct().ToArray();
    }

    public void ResetSelectionVisual() => SetSelectionVisual(false);

    public void StopRuns() => EndRuns();

    private void StartRun()
    {
        if (!IsActiveAndEnabled)
            return;
        runs.Add(StartRoutine(Run()));
    }

    private void EndRuns()
    {
        foreach (var run in runs)
        {
            if (Node.Scene != null)
                StopRoutine(run);
        }

        runs.Clear();
    }

    private IEnumerator Run()
    {
        var image = ProgressSprite;
        if (image == null)
            yield break;
        var target = Target;
        var distance = image.FillAmount - target;
        if (distance == 0)
        {
            Finish();
            yield break;
        }

        var rising = distance < 0;
        var step = Math.Abs(distance);
        while (true)
        {
            var move = step * Engine.Time.Delta * speed;
            var fill = rising ? Math.Min(target, image.FillAmount + move) : Math.Max(target, image.FillAmount - move);
            image.FillAmount = fill;
            if (ProgressLabel != null)
                ProgressLabel.Text = Rounded(fill * Max);
            if (rising ? fill >= target : fill <= target)
            {
                Finish();
                yield break;
            }

            yield return null;
        }
    }

    private void Finish()
    {
        if (ProgressLabel != null)
            ProgressLabel.Text = Rounded(Value);
        OnAnimationEnd?.Invoke();
    }

    private static string Rounded(float value) => MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
}
