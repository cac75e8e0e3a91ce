/*
 * Ties one motif picture to its entry in the logo's data: a click makes its id the editor's
 * selected motif, and the colour and stroke setters all go through Change, which edits the entry
 * with that id and has LogoMaker redraw.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Game.Emblems.Logos;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>A motif picture's handle: a click selects it; its depth is its place among the container's children.</summary>
public sealed class MotifChoice : PlanChoice
{
    private UniqueMotifComp? unique;

    public int depth
    {
        get => Node.SiblingIndex;
        set => Node.SiblingIndex = value;
    }

    /// <summary>
    /// The component is looked up until one is found and then kept; without one the id reads 0.
    /// </summary>
    public int UniqueObjectID => (unique ??= Get<UniqueMotifComp>())?.UniqueIDObject ?? 0;

    protected override void Awake()
    {
        var button = Get<Button>() ?? Node.AddComponent(new Button());
        button.OnClick.Wire(Select);
    }

    private void Select()
    {
        var e = LogoEditor.Instance;
        if (e == null || e.SelectedMotif == UniqueObjectID)
            return;
        e.SelectedMotif = UniqueObjectID;
    }

    private LogoMaker.LogoPart? Part => LogoMaker.Instance?.CurrentData?.Motifs.GetValueOrDefault(UniqueObjectID);

    public void ChangeMainColor(Color color) => Change(p => p.color = new LogoMaker.MyColor(color));

    public void ChangeEdgeColor(Color color) => Change(p => p.EdgeColor = new LogoMaker.MyColor(color));

    public void ChangeStroke(float value) => Change(p => p.stroke = value);

    private void Change(Action<LogoMaker.LogoPart> set)
    {
        // With no maker, no current data or no entry under this id, nothing changes and no redraw
        // runs.
        if (Part is not { } part)
            return;
        set(part);
        LogoMaker.Instance!.MakeLogo();
    }
}
