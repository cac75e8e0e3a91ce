/*
 * Fills the palette grid and keeps the mode toggles in step with the editor's state.
 * PopulateChoices picks badges or motifs by planState, and both go through Populate, which empties
 * ChoicesGrid and builds an item for each plan. SetPlanToggle and SetColorToggle share SwitchOn,
 * whose notifications lead back to the editor through the state buttons.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Emblems.Editors.Logo;

public sealed partial class LogoEditor
{
    public void PopulateChoices()
    {
        if (planState == PlanState.Motif)
            PopulateMotifs();
        else
            PopulateBadges();
    }

    public void PopulateBadges() => Populate(BadgeChoicePrefab, logoDB?.Badges, (item, plan) =>
        (item.Get<PlanChoice>() ?? item.GetInChildren<PlanChoice>(true))?.Init(plan, this));

    /// <summary>Motif items only show their picture: a click adds the motif, a sideways drag pulls one out.</summary>
    public void PopulateMotifs() => Populate(MotifChoicePrefab, logoDB?.Motifs, (item, plan) =>
    {
        if ((item.Get<Image>() ?? item.GetInChildren<Image>(true)) is { } image)
            image.Picture = plan.texture;
    });

    /// <summary>
    /// A null plans array still empties the grid, and null entries are skipped.
    /// </summary>
    private void Populate(Func<Node>? template, Catalogues.LogoDB.Plan?[]? plans, Action<Node, Catalogues.LogoDB.Plan> init)
    {
        if (ChoicesGrid == null || template == null)
            return;
        // Copied first, because destroying a child changes the list being walked.
        foreach (var child in ChoicesGrid.Children.ToList())
            Node.Scene?.DestroyNow(child);
        foreach (var plan in plans ?? [])
        {
            if (plan == null)
                continue;
            // Without a scene the template is called directly and the item is parented by hand.
            var item = Node.Scene != null ? Scene.Instantiate(template, ChoicesGrid) : template();
            if (Node.Scene == null)
                item.SetParent(ChoicesGrid, keepWorld: false);
            item.LocalScale = Vector3.One;
            init(item, plan);
        }

        ChoicesGrid.MarkLayoutDirty();
        Node.Scene?.Layouts.Run();
    }

    /// <summary>Switches the toggles of that mode on, so that their buttons set it; the others go off quietly.</summary>
    public void SetPlanToggle(PlanState state) => SwitchOn(Node.GetAllInChildren<PlanStateButton>(includeInactive: true), state);

    public void SetColorToggle(ColorState state) => SwitchOn(Node.GetAllInChildren<ColorStateButton>(includeInactive: true), state);

    private static void SwitchOn<TState>(IEnumerable<StateButton<TState>> buttons, TState state)
        where TState : struct, Enum
    {
        var all = buttons.ToList();
        foreach (var b in all.Where(b => !EqualityComparer<TState>.Default.Equals(b.state, state)))
            b.Toggle?.SetIsOnWithoutNotify(false);
        foreach (var b in all.Where(b => EqualityComparer<TState>.Default.Equals(b.state, state)))
        {
            if (b.Toggle is not { } toggle)
                continue;
            // Setting a toggle that is already on would be no change, so it is notified by hand.
            if (toggle.IsOn)
                toggle.Notify();
            else
                toggle.IsOn = true;
        }
    }

    /// <summary>Badge mode and main colour, with their toggles on; the palette is not refilled.</summary>
    public void ResetDefaultToggleStates()
    {
        // Set before the toggles: ChangePlanState returns when the mode is unchanged, so the
        // toggle's notification causes no refill. OnShown relies on this and fills the palette
        // once afterwards.
        planState = PlanState.Badge;
        colorState = ColorState.MainColor;
        SetPlanToggle(PlanState.Badge);
        SetColorToggle(ColorState.MainColor);
    }
}
