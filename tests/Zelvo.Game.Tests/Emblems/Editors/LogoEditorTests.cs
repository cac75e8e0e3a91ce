/*
 * Tests the logo editor's commands on a scene that holds just the editor's layout, with no game or
 * server behind it. The constructor builds and shows the popup, then picks out the LogoMaker,
 * which holds the logo's data and pictures, and the LogoEditor, which acts on the selected motif.
 * A typical test calls Load to set up a logo, Select to choose a motif and an editor command, then
 * reads the data or the drawn order that Stack returns as text. xUnit makes a new instance for
 * each case, so no scene is shared between them.
 */
using System.Numerics;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Editors.Logo;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Emblems.Rendering;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Emblems.Editors;

[Collection(ToolkitStatics.Name)]
public sealed class LogoEditorTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly LogoMaker maker;
    private readonly LogoEditor editor;
    private readonly Node popup;

    public LogoEditorTests()
    {
        driver = new EngineDriver(_ =>
        {
            var built = TeamLogoEditorLayout.Build(Art.Logos, out var controller);
            // No server here: the screen's own loading stays off.
            controller.Enabled = false;
            return Node("Main", built).Fill();
        });
        popup = driver.Scene.Root.FindDeep(TeamLogoEditorLayout.PopupName)!;
        // With the controller disabled nothing else opens the popup, so it is shown by hand.
        popup.SetActive(true);
        driver.Frames(2);
        maker = popup.GetInChildren<LogoMaker>()!;
        editor = popup.GetInChildren<LogoEditor>()!;
    }

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Catalogue indexes start at 0 but Load gives unique ids from 1, so motif 1 in a stack is
    /// Motif(0).
    /// </summary>
    private static string Motif(int i) => Art.Logos.Motifs[i]!.ID;

    /// <summary>Motifs in insertion order with the given depths; the second one mirrored.</summary>
    private void Load(params int[] depths)
    {
        // The badge always goes in, so Load() without depths gives a logo with a badge and no
        // motifs.
        var layout = new DynamicLogoLayout { Items = [new DynamicLogoLayoutItem { ItemId = Art.Logos.Badges[0]!.ID, ItemType = "badge" }] };
        for (var i = 0; i < depths.Length; i++)
            layout.Items.Add(new DynamicLogoLayoutItem { ItemId = Motif(i), ItemType = "motif", Z = depths[i], UniqueId = i + 1, HasMirror = i == 1, X = 20 });
        maker.SetLayoutData(layout);
        driver.Frames();
    }

    /// <summary>The container's children from back to front: motif ids, a twin as "m" + its motif's id.</summary>
    private string Stack() => string.Join(",", maker.MotifsContainer!.Children.Select(c =>
        c.Get<MotifMirror>() is { } m ? "m" + m.RefrenceObject!.Get<UniqueMotifComp>()!.UniqueIDObject : c.Get<UniqueMotifComp>()!.UniqueIDObject.ToString()));

    private void Select(int id) => editor.SelectedMotif = id;

    /// <summary>
    /// Lower depths lie further back. With depths 2, 1, 0 motif 3 comes first, then motif 2 with
    /// its twin before it, then motif 1. With 0, -1, 0 motif 2 goes to the back and the tied motifs
    /// 1 and 3 keep their load order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 0 }, "3,m2,2,1")]
    [InlineData(new[] { 0, 0, 0 }, "1,m2,2,3")]
    [InlineData(new[] { 0, -1, 0 }, "m2,2,1,3")]
    public void Motifs_stack_by_depth_with_ties_in_order_and_each_twin_right_behind_its_motif(int[] depths, string stack)
    {
        Load(depths);
        Assert.Equal(stack, Stack());
    }

    [Fact]
    public void The_editor_stacks_a_saved_logo_as_the_renderer_does()
    {
        Load(2, 1, 0);
        var layout = maker.GetLayoutData();
        var root = new Node("Root");
        root.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(256, 256));
        Art.Renderer().Renderer.BuildTeamLogoVisual(root, layout, 5);
        // A twin is named RuntimeMotifMirror, without the underscore, so the replacement leaves
        // its name whole and it can be told from a motif.
        var drawn = root.FindDeep("RuntimeMotifsContainer")!.Children.Select(c => c.Name.Replace("RuntimeMotif_", ""));
        // The same order as "3,m2,2,1", which the editor gives for these depths in the stacking
        // test above.
        Assert.Equal([Motif(2), "RuntimeMotifMirror", Motif(1), Motif(0)], drawn);
    }

    /// <summary>
    /// A step is 0.1 and the result is held between 0.5 and 2: 1.95 would become 2.05 and stops at
    /// 2, 0.55 would become 0.45 and stops at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.95f, true, 2f)]
    [InlineData(2f, true, 2f)]
    [InlineData(0.55f, false, 0.5f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(1f, true, 1.1f)]
    public void Bigger_and_smaller_step_the_scale_within_its_bounds(float start, bool bigger, float expected)
    {
        Load(0);
        // Load sets no scale, so it is written into the data and the logo is rebuilt from it
        // before the button is pressed.
        maker.CurrentData!.Motifs[1]!.scale = start;
        maker.MakeLogo();
        Select(1);
        if (bigger)
            editor.OnBiggerButton();
        else
            editor.OnSmallerButton();
        Assert.Equal(expected, maker.CurrentData.Motifs[1]!.scale, 4);
    }

    /// <summary>
    /// Each case starts from "1,m2,2,3". A motif and its twin count as one step, so motif 1 going
    /// forward passes both m2 and 2, and motif 3 going backward lands behind both. Motif 3 is
    /// already in front, so forward leaves the stack alone.
    /// </summary>
    [Theory]
    [InlineData(1, "forward", "m2,2,1,3")]
    [InlineData(3, "forward", "1,m2,2,3")]
    [InlineData(1, "front", "m2,2,3,1")]
    [InlineData(3, "backward", "1,3,m2,2")]
    [InlineData(3, "back", "3,1,m2,2")]
    public void Depth_commands_move_the_selected_motif_among_the_drawn_ones(int selected, string command, string stack)
    {
        Load(0, 1, 2);
        Select(selected);
        Action act = command switch
        {
            "forward" => editor.ComeForward,
            "backward" => editor.ComeBackward,
            "front" => editor.ComeForwardest,
            _ => editor.ComeBackwardest,
        };
        act();
        Assert.Equal(stack, Stack());
        // What is stored stacks the same way once read back.
        maker.SetLayoutData(maker.GetLayoutData());
        Assert.Equal(stack, Stack());
    }

    [Fact]
    public void Recording_a_moved_motif_keeps_the_stacking_that_to_back_made()
    {
        // All depths are equal, so load order alone would put motif 3 in front. If recording motif
        // 1 lost the depths that the command set, the rebuild would show it.
        Load(0, 0, 0);
        Select(3);
        editor.ComeBackwardest();
        var stack = Stack();
        var picture = maker.GetMotifChoiceByID(1)!.Node;
        maker.FillMotifDataFromObject(picture);
        maker.MakeLogo();
        Assert.Equal(stack, Stack());
    }

    [Fact]
    public void A_deleted_motif_leaves_the_data_and_later_commands_show_the_bubble()
    {
        Load(0, 1);
        Select(1);
        editor.DeleteButton();
        // Deleting also ends the selection, which is why the next command finds no motif to work
        // on.
        Assert.False(maker.CurrentData!.Motifs.ContainsKey(1));
        var bubble = popup.FindDeep("SelectMotifBubble")!;
        Assert.False(bubble.ActiveSelf);
        // Motif 2 is still there, and its scale must not change: a command without a selection may
        // not fall on another motif.
        var scale = maker.CurrentData.Motifs[2]!.scale;
        editor.OnBiggerButton();
        Assert.True(bubble.ActiveSelf);
        Assert.Equal(scale, maker.CurrentData.Motifs[2]!.scale);
        // Just past the five seconds that the bubble stays up.
        driver.Seconds(5.2);
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void The_slider_shows_outlines_without_editing_and_sets_the_badge_in_badge_mode()
    {
        Load(0);
        maker.CurrentData!.Motifs[1]!.stroke = 0.7f;
        Select(1);
        Assert.Equal(0.7f, editor.slider!.Value, 4);
        // The editor starts in badge mode. Showing motif 1's 0.7 on the slider must not write that
        // value to the badge.
        Assert.Equal(0f, maker.CurrentData.BadgeRef!.stroke);

        // The mode decides what the slider edits, not the selection: motif 1 is still selected,
        // yet the badge takes the 0.3.
        editor.slider.Value = 0.3f;
        Assert.Equal(0.3f, maker.CurrentData.BadgeRef.stroke, 4);
        Assert.Equal(0.7f, maker.CurrentData.Motifs[1]!.stroke, 4);
        editor.ChangePlanState(LogoEditor.PlanState.Motif);
        // Motif 1 has stayed selected through the mode change, so now it takes the value.
        editor.slider.Value = 0.9f;
        Assert.Equal(0.9f, maker.CurrentData.Motifs[1]!.stroke, 4);
        editor.ChangePlanState(LogoEditor.PlanState.Badge);
        Assert.Equal(0.3f, editor.slider.Value, 4);
    }

    [Fact]
    public void A_vertical_palette_drag_scrolls_and_a_drop_off_the_badge_adds_nothing()
    {
        Load();
        editor.ChangePlanState(LogoEditor.PlanState.Motif);
        driver.Frames(2);
        var item = popup.FindDeep("Choices")!.GetChild(4);
        var grid = popup.FindDeep("Choices")!;
        // The grid's top edge moves when the palette scrolls, so a changed value proves that the
        // drag scrolled it.
        var top = grid.WorldRect.YMax;
        driver.Drag(EngineDriver.Center(item), EngineDriver.Center(item) + new Vector2(2, 80), steps: 10);
        driver.Frames(2);
        Assert.Empty(maker.CurrentData!.Motifs);
        Assert.NotEqual(top, grid.WorldRect.YMax);

        // Sideways, but let go below the badge: the ghost goes and nothing is recorded.
        var badge = maker.BadgeRef!.Node.WorldRect;
        // The item's centre is read again because the scroll moved it. The ghost hangs 90 pixels
        // above the finger, so letting go 200 below the badge still leaves it 110 below the edge.
        driver.Drag(EngineDriver.Center(item), new Vector2(badge.Center.X, badge.YMin - 200), steps: 10);
        driver.Frames(2);
        Assert.Empty(maker.CurrentData.Motifs);
        // The ghost is a child of this container while it is dragged, so an empty container shows
        // that it was removed.
        Assert.Empty(maker.MotifsContainer!.Children);
    }

    [Fact]
    public void A_stored_logo_with_parts_the_catalogue_lacks_is_read_with_a_warning_for_each()
    {
        var lines = new List<string>();
        // Listens before the layout is set, so that warnings written while it is read are caught.
        driver.Log.Written += (_, _, message) => lines.Add(message);
        maker.SetLayoutData(new DynamicLogoLayout
        {
            Items = [new DynamicLogoLayoutItem { ItemId = "badge99", ItemType = "badge" }, new DynamicLogoLayoutItem { ItemId = "nothing", ItemType = "motif" }],
        });
        driver.Frames();

        // An unknown badge is replaced by the catalogue's first one, while an unknown motif is
        // left out.
        Assert.Equal(Art.Logos.Badges[0]!.ID, maker.CurrentData!.BadgeRef!.ID);
        Assert.Empty(maker.CurrentData.Motifs);
        Assert.Contains(lines, l => l.Contains("Missing badge item_id in LogoDB: badge99", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Missing motif item_id in LogoDB: nothing", StringComparison.Ordinal));
    }
}
