/*
 * Connects the logo controls to a LogoMaker and its data. Badge edits write to the badge's part
 * and call MakeLogo; for motifs, colour and outline go through the live MotifChoice, while scale,
 * mirror and depth are written to the part before a rebuild. planState decides which of the two a
 * colour or slider move reaches, and selectedMotif names the motif. While the editor is shown it
 * listens to OnLogoMade, so the selection frame is placed again after the logo is made.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Logos;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>
/// The controls beside the logo canvas: the badge or motif palette, the main or outline colour, the outline slider
/// and the commands on the selected motif. Every command changes the canvas's data and rebuilds it; a motif command
/// without a selected motif shows the "select a motif first" bubble instead.
/// </summary>
public sealed partial class LogoEditor : Component
{
    public enum PlanState
    {
        Badge = 0,
        Motif = 1,
    }

    public enum ColorState
    {
        MainColor = 0,
        EdgeColor = 1,
    }

    public const float MaxMotifScale = 2;
    public const float MinMotifScale = 0.5f;
    public const float MotifScaleChangeRate = 0.1f;
    public const float MinStroke = 0;

    /// <summary>The selection after an explicit deselection; no motif has this id.</summary>
    public const int Deselected = -2;

    public static LogoEditor? Instance { get; private set; }

    public LogoMaker? maker;
    public LogoDB? logoDB;
    public Node? ChoicesGrid;
    public Slider? slider;
    public NoMotifError? error;
    public Func<Node>? BadgeChoicePrefab;
    public Func<Node>? MotifChoicePrefab;
    public Func<Node>? SelectedPrefab;
    public Node? selectedInstance;
    public int selectedMotif;
    public PlanState planState;
    public ColorState colorState;

    /// <summary>
    /// Assigning the current id does nothing; a new one moves the frame and, if that motif has
    /// data, loads its outline into the slider.
    /// </summary>
    public int SelectedMotif
    {
        get => selectedMotif;
        set
        {
            if (selectedMotif == value)
                return;
            selectedMotif = value;
            OnSelectedMotifChanged();
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnShown()
    {
        Instance = this;
        // The mode is reset before the palette is filled, so the editor opens on badges.
        ResetDefaultToggleStates();
        PopulateChoices();
        if (maker != null)
        {
            // Removed before it is added, so being shown twice in a row still leaves one
            // subscription.
            maker.OnLogoMade -= UpdateSelectedSprite;
            maker.OnLogoMade += UpdateSelectedSprite;
        }
    }

    protected override void OnHidden()
    {
        if (maker != null)
            maker.OnLogoMade -= UpdateSelectedSprite;
    }

    protected override void OnDestroyed()
    {
        // Another editor may have taken Instance over in the meantime, and its reference must
        // stay.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Missing data is created from the maker's default and stored on the maker, so edits land in
    /// the object it keeps. Needs maker to be set.
    /// </summary>
    private LogoMaker.Data Data
    {
        get
        {
            maker!.CurrentData ??= maker.GetDefaultData();
            return maker.CurrentData;
        }
    }

    /// <summary>
    /// A missing badge is created with the ID of the catalogue's first entry and stored, so later
    /// edits change the same part.
    /// </summary>
    private LogoMaker.LogoPart Badge => Data.BadgeRef ??= new LogoMaker.LogoPart { ID = logoDB?.Badges.FirstOrDefault()?.ID };

    public void OnSelectedMotifChanged()
    {
        if (maker?.CurrentData?.Motifs.GetValueOrDefault(selectedMotif) is { } part)
            UpdateSliderValue(part.stroke);
        UpdateSelectedSprite();
    }

    /// <summary>The frame sits on the selected motif's picture; without a live one it goes.</summary>
    public void UpdateSelectedSprite()
    {
        var choice = maker?.GetMotifChoiceByID(selectedMotif);
        if (choice == null)
        {
            if (selectedInstance is { IsAlive: true })
                Node.Scene?.DestroyNow(selectedInstance);
            selectedInstance = null;
            return;
        }

        // The frame is a child of a motif's picture and can be destroyed along with it, so a dead
        // one is built anew.
        if (selectedInstance is not { IsAlive: true })
            selectedInstance = Scene.Instantiate(SelectedPrefab ?? DefaultFrame, choice.Node);
        selectedInstance.SetParent(choice.Node, keepWorld: false);
        selectedInstance.LocalScale = System.Numerics.Vector3.One;
        selectedInstance.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>
    /// Takes no hits, so the motif beneath it can still be pressed.
    /// </summary>
    private static Node DefaultFrame() =>
        Zelvo.Engine.Building.Ui.Fill(Zelvo.Engine.Building.Ui.Node("Selected", new Box { Color = Color.Clear, BorderColor = Color.White, BorderWidth = 2, HitTarget = false }));

    public void DeselectMotif()
    {
        if (selectedMotif == Deselected)
            return;
        selectedMotif = Deselected;
        OnSelectedMotifChanged();
    }

    public void ChangePlanState(PlanState newState)
    {
        if (newState == planState)
            return;
        planState = newState;
        // Badge and motifs share the slider, so a return to badges must load the badge's outline.
        // Towards motifs the slider keeps its value until a selection changes it.
        if (newState == PlanState.Badge)
            SetSliderValueToBadgeStroke();
        PopulateChoices();
    }

    /// <summary>
    /// Repaints nothing; it only decides where the next ChangeColor goes.
    /// </summary>
    public void ChangeColorState(ColorState newState) => colorState = newState;

    public void ChangeColor(Color color)
    {
        if (planState == PlanState.Motif)
        {
            if (Selected() is not { } choice)
                return;
            if (colorState == ColorState.EdgeColor)
                choice.ChangeEdgeColor(color);
            else
                choice.ChangeMainColor(color);
            return;
        }

        if (colorState == ColorState.EdgeColor)
            Badge.EdgeColor = new LogoMaker.MyColor(color);
        else
            Badge.color = new LogoMaker.MyColor(color);
        maker?.MakeLogo();
    }

    /// <summary>The slider moved: the badge's or the selected motif's outline; without a selection nothing happens.</summary>
    public void OnStrokeChange()
    {
        if (slider == null || maker == null)
            return;
        var value = Math.Max(MinStroke, slider.Value);
        if (planState == PlanState.Badge)
        {
            Badge.stroke = value;
            maker.MakeLogo();
            return;
        }

        // Asks the maker directly instead of Selected, so a slider move without a selection raises
        // no bubble.
        maker.GetMotifChoiceByID(selectedMotif)?.ChangeStroke(value);
    }

    /// <summary>Shows a value on the slider without raising its change, so that showing never edits.</summary>
    public void UpdateSliderValue(float strokeValue) => slider?.SetValueWithoutNotify(strokeValue);

    public void SetSliderValueToBadgeStroke()
    {
        if (maker != null)
            UpdateSliderValue(Badge.stroke);
    }

    public void ShowNoSelectionError() => error?.Show();

    /// <summary>The selected motif's live handle; without one the bubble shows.</summary>
    private MotifChoice? Selected()
    {
        var choice = maker?.GetMotifChoiceByID(selectedMotif);
        if (choice == null)
            ShowNoSelectionError();
        return choice;
    }

    private LogoMaker.LogoPart? SelectedPart() =>
        Selected() is { } choice ? maker!.CurrentData?.Motifs.GetValueOrDefault(choice.UniqueObjectID) : null;

    /// <summary>
    /// Selected shows the bubble when it finds no motif, and then neither the edit nor the rebuild
    /// runs.
    /// </summary>
    private void EditSelected(Action<LogoMaker.LogoPart> edit)
    {
        if (SelectedPart() is not { } part)
            return;
        edit(part);
        maker!.MakeLogo();
    }

    /// <summary>
    /// Stops at the limit: 1.95 + 0.1 would give 2.05, so the scale becomes 2.
    /// </summary>
    public void OnBiggerButton() => EditSelected(p => p.scale = Math.Min(p.scale + MotifScaleChangeRate, MaxMotifScale));

    public void OnSmallerButton() => EditSelected(p => p.scale = Math.Max(p.scale - MotifScaleChangeRate, MinMotifScale));

    public void OnMirrorButton() => EditSelected(p => p.HasMirror = !p.HasMirror);

    /// <summary>Destroys the picture; its removal takes the motif out of the data. The selection keeps the id.</summary>
    public void DeleteButton()
    {
        if (Selected() is { } choice)
            Node.Scene?.DestroyNow(choice.Node);
    }

    /// <summary>
    /// With depths 1, 4 and 7 the motif gets 8. A null entry counts as int.MinValue, so it cannot
    /// pass for the highest.
    /// </summary>
    public void ComeForwardest() => EditSelected(p => p.depth = Data.Motifs.Values.Max(m => m?.depth ?? int.MinValue) + 1);

    /// <summary>
    /// With depths 1, 4 and 7 the motif gets 0; a null entry counts as int.MaxValue here.
    /// </summary>
    public void ComeBackwardest() => EditSelected(p => p.depth = Data.Motifs.Values.Min(m => m?.depth ?? int.MaxValue) - 1);

    public void ComeForward() => Swap(up: true);

    public void ComeBackward() => Swap(up: false);

    /// <summary>Trades places with the nearest motif above (or below); every depth is first its picture's place.</summary>
    private void Swap(bool up)
    {
        if (Selected() is not { } choice)
            return;
        maker!.SyncDepths();
        var mine = choice.depth;
        var others = maker.GetAllMotifs().Where(m => m != choice);
        // With depths 1, 2 and 5, moving the 2 up picks the 5. The topmost motif finds nothing
        // above it and the lowest nothing below, so the swap ends there.
        var next = up
            ? others.Where(m => m.depth > mine).MinBy(m => m.depth)
            : others.Where(m => m.depth < mine).MaxBy(m => m.depth);
        if (next == null)
            return;
        var motifs = Data.Motifs;
        if (motifs.GetValueOrDefault(next.UniqueObjectID) is { } other)
            other.depth = mine;
        if (motifs.GetValueOrDefault(choice.UniqueObjectID) is { } part)
            part.depth = next.depth;
        maker.MakeLogo();
    }

    public void OnClearMotifs()
    {
        if (maker == null)
            return;
        // Empties the motifs only; the badge stays in the data.
        Data.Motifs.Clear();
        maker.MakeLogo();
    }
}
