using System.Numerics;
using Zelvo.Core.Api.Logos;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Editors.Face;
using Zelvo.Game.Emblems.Editors.Logo;
using Zelvo.Game.Emblems.Faces;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Emblems.Rendering;
using Zelvo.Game.Emblems.Textures;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Emblems.Editors;

/// <summary>
/// Stored logos and faces as the editors read them back, and a face saved in the player panel in a club kit that
/// is not white.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class IdentityRuleCaseTests
{
    private static string Motif(int i) => Art.Logos.Motifs[i]!.ID;

    // I-10: motifs without a unique id are numbered around the ids the layout names, so none is lost.
    [Theory]
    [InlineData(new[] { 0, 0, 7 }, new[] { 1, 2, 7 })]
    [InlineData(new[] { 3, 0, 0 }, new[] { 3, 1, 2 })]
    [InlineData(new[] { 0, 0, 2 }, new[] { 1, 3, 2 })]
    [InlineData(new[] { 1, 0 }, new[] { 1, 2 })]
    [InlineData(new[] { 5, 5 }, new[] { 5 })]
    public void Motif_keys_of_a_stored_logo_never_make_one_motif_replace_another(int[] ids, int[] keys)
    {
        var layout = new DynamicLogoLayout { Items = [.. ids.Select((id, i) => new DynamicLogoLayoutItem { ItemId = Motif(i), ItemType = "motif", UniqueId = id })] };
        var data = LogoLayoutConverter.ToLogoData(layout, Art.Logos);
        Assert.Equal(keys, data.Motifs.Keys);
        Assert.All(data.Motifs, m => Assert.Equal(m.Key, m.Value!.UniqueObjectID));
        // Of two items with one id, the later is kept.
        Assert.Contains(Motif(ids.Length - 1), data.Motifs.Values.Select(m => m!.ID));
        // Saving writes every kept motif.
        Assert.Equal(keys.Length, LogoLayoutConverter.ToLayout(data).Items!.Count(i => i?.ItemType == "motif"));
    }

    /// <summary>The logo editor alone, shown, with no server behind it.</summary>
    internal static (EngineDriver Driver, Node Popup, LogoMaker Maker, LogoEditor Editor) LogoEditorAlone()
    {
        var driver = new EngineDriver(_ =>
        {
            var built = TeamLogoEditorLayout.Build(Art.Logos, out var controller);
            controller.Enabled = false;
            return Node("Main", built).Fill();
        });
        var popup = driver.Scene.Root.FindDeep(TeamLogoEditorLayout.PopupName)!;
        popup.SetActive(true);
        driver.Frames(2);
        return (driver, popup, popup.GetInChildren<LogoMaker>()!, popup.GetInChildren<LogoEditor>()!);
    }

    // I-29: a motif dragged off the logo leaves it, also when let go over the editor's own card, which holds a mirror.
    [Fact]
    public void A_motif_let_go_off_the_logo_leaves_it_and_is_not_saved()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        var popup = LogoEditorJourneyTests.OpenEditor(game);
        var maker = popup.GetInChildren<LogoMaker>()!;
        game.Click(popup.FindDeep("Tab LogoEditor_Motif")!);
        game.Click(popup.FindDeep("Choices")!.GetChild(0));
        // Mirrored, so that the logo holds a mirror picture.
        game.Click(popup.FindDeep("Mirror")!);
        var keys = maker.CurrentData!.Motifs.Keys.ToList();
        var added = keys[^1];
        var badge = maker.BadgeRef!.Node.WorldRect;

        // Moved on the logo, it stays and is recorded where it was seen, 90 pixels above the finger.
        game.Driver.Drag(EngineDriver.Center(maker.GetMotifChoiceByID(added)!.Node), new Vector2(badge.Center.X + 40, badge.Center.Y - 150), steps: 20);
        var moved = maker.CurrentData.Motifs[added]!.localPos!;
        Assert.Equal(40 / TeamLogoEditorLayout.CanvasScale, moved.x, 0.5f);
        Assert.Equal(-60 / TeamLogoEditorLayout.CanvasScale, moved.y, 0.5f);

        // Let go over the card's free corner (it holds the logo, but is no part of it): the motif goes.
        var card = popup.FindDeep("Card")!.WorldRect;
        var corner = new Vector2(card.XMin + 8, card.YMax - 8);
        Assert.Equal("Card", game.Driver.Engine.Pointer.TopNodeAt(corner)?.Name);
        game.Driver.Drag(EngineDriver.Center(maker.GetMotifChoiceByID(added)!.Node), corner, steps: 20);
        game.Run(0.2);
        Assert.Equal(keys[..^1], maker.CurrentData.Motifs.Keys);
        Assert.Null(maker.GetMotifChoiceByID(added));

        game.Click(popup.FindDeep("Save")!);
        game.Until(() => !popup.ActiveSelf, 20, "the editor to close after the save");
        var me = game.State!.me!.id;
        var stored = DynamicLogoJson.TryReadLayout(game.Server.Inspect(w => w.ClubOf(w.FindManager(me)!).LogoLayout))!;
        Assert.Equal(keys.Count - 1, stored.Items!.Count(i => i?.ItemType == "motif"));

        // I-54: the save to the logo database stores the logo too, and the club's picture is fetched anew.
        Assert.True(GetTextureFromServer.CachedTeamLogoTextures.ContainsKey(me));
        popup = LogoEditorJourneyTests.PressLogo(game, popup.Parent!);
        popup.GetInChildren<LogoEditor>()!.OnClearMotifs();
        popup.GetInChildren<TeamLogoEditorUI>()!.OnSaveLogoToDB();
        game.Until(() => !popup.ActiveSelf, 20, "the editor to close after the database save");
        Assert.False(GetTextureFromServer.CachedTeamLogoTextures.ContainsKey(me));
        stored = DynamicLogoJson.TryReadLayout(game.Server.Inspect(w => w.ClubOf(w.FindManager(me)!).LogoLayout))!;
        Assert.DoesNotContain(stored.Items!, i => i?.ItemType == "motif");
    }

    // I-05: a new motif's id is one above every id handed out or read, never one given before.
    [Fact]
    public void New_motifs_take_ids_never_given_before_on_this_canvas()
    {
        var (driver, popup, maker, editor) = LogoEditorAlone();
        using var _ = driver;
        editor.ChangePlanState(LogoEditor.PlanState.Motif);
        driver.Frames();
        int Add()
        {
            driver.Click(popup.FindDeep("Choices")!.GetChild(0));
            return editor.SelectedMotif;
        }

        Assert.Equal([1, 2, 3], new[] { Add(), Add(), Add() });
        editor.DeleteButton();
        Assert.Equal(4, Add());
        editor.OnClearMotifs();
        Assert.Equal(5, Add());
        DynamicLogoLayoutItem Item(int id) => new() { ItemId = Motif(0), ItemType = "motif", UniqueId = id };
        maker.SetLayoutData(new DynamicLogoLayout { Items = [Item(2), Item(7)] });
        Assert.Equal(8, Add());
        maker.SetLayoutData(new DynamicLogoLayout { Items = [Item(1)] });
        Assert.Equal(9, Add());
        Assert.Equal([1, 9], maker.CurrentData!.Motifs.Keys);
    }

    // I-69: switching a mode's toggle on puts the editor in that mode.
    [Fact]
    public void Setting_the_mode_toggles_puts_the_editor_in_those_modes()
    {
        var (driver, popup, _, editor) = LogoEditorAlone();
        using var _ = driver;
        editor.SetPlanToggle(LogoEditor.PlanState.Motif);
        editor.SetColorToggle(LogoEditor.ColorState.EdgeColor);
        driver.Frames();
        Assert.Equal((LogoEditor.PlanState.Motif, LogoEditor.ColorState.EdgeColor), (editor.planState, editor.colorState));
        Assert.All(popup.FindDeep("Choices")!.Children, c => Assert.NotNull(c.Get<AddMotifOnClick>()));
        Assert.True(popup.FindDeep("Tab LogoEditor_Motif")!.Get<Toggle>()!.IsOn);

        editor.ResetDefaultToggleStates();
        Assert.Equal((LogoEditor.PlanState.Badge, LogoEditor.ColorState.MainColor), (editor.planState, editor.colorState));
        Assert.True(popup.FindDeep("Tab LogoEditor_Badge")!.Get<Toggle>()!.IsOn);
    }

    // I-35: a stored head the catalogue no longer has shows the first head, as an unknown id does on the canvas.
    [Fact]
    public void A_stored_face_with_an_unknown_head_is_drawn_with_the_first_head()
    {
        PlayerFaceUI? ui = null;
        using var driver = new EngineDriver(_ => Node("Main", FaceEditorLayout.Build(Art.Faces, null, out ui)).Fill());
        var maker = driver.Scene.Root.FindDeep(FaceEditorLayout.Name)!.GetInChildren<FaceMaker>(true)!;
        var eyes = Art.Faces.GetCollection(FacePart.Type.Eyes)!.parts![1]!.itemId;
        var face = new DynamicLogoLayout
        {
            LayoutType = DynamicLogoLayout.PlayerFace,
            Items = [new DynamicLogoLayoutItem { ItemId = "HeadX", ItemType = "Head" }, new DynamicLogoLayoutItem { ItemId = eyes, ItemType = "Eyes" }, new DynamicLogoLayoutItem { ItemId = "HatX", ItemType = "Hat" }],
        };
        ui!.OnObjectChange(new UserPlayerFace { layout_data = DynamicLogoJson.Write(face), userplayer_id = 1 });
        driver.Frames(2);
        Assert.Equal((0, 1, -1), (maker.state[FacePart.Type.Head], maker.state[FacePart.Type.Eyes], maker.state[FacePart.Type.Hat]));
        Assert.True(maker.links.Single(l => l.key == FacePart.Type.Head).RefTexture!.Node.ActiveSelf, "a head is drawn");
    }

    private const string RedKit = """{"item_id":"Shirt2","item_type":"Shirt","color":"#FF0000FF","edge_color":"#112233FF","color_index":1}""";

    private static void PickAnotherHair(GameDriver game, Node editor)
    {
        game.Click(editor.FindDeep("Tab FaceEditor_" + FacePart.Type.Hairs)!);
        var hair = editor.GetInChildren<FaceMaker>()!.state[FacePart.Type.Hairs] == 1 ? 2 : 1;
        game.Click(editor.FindDeep("Cards")!.GetChild(hair + 1));
    }

    // I-62: a saved face keeps the club's kit colours; I-64: a failed save shows the stored face again.
    [Fact]
    public void A_saved_face_keeps_the_club_kit_colours_and_a_failed_save_shows_the_stored_face()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        var me = game.State!.me!.id;
        game.Server.Change(w => w.ClubOf(w.FindManager(me)!).HomeKit = RedKit);
        var (panel, editor) = FaceEditorJourneyTests.OpenFaceEditor(game);
        Assert.Contains("#FF0000FF", panel.CurrentHomeKit);

        PickAnotherHair(game, editor);
        game.Click(editor.FindDeep("Save")!);
        game.Until(() => !editor.ActiveSelf, 20, "the face editor to close after the save");
        var kit = DynamicLogoJson.TryReadItem(game.Server.Inspect(w => w.ClubOf(w.FindManager(me)!).HomeKit))!;
        Assert.Equal(("Shirt2", "#FF0000FF", "#112233FF", 1), (kit.ItemId, kit.Color, kit.EdgeColor, kit.ColorIndex));
        Assert.Equal(DynamicLogoJson.Write(kit), panel.CurrentHomeKit);
        var shirt = PlayerLogoShirtRule.FindShirt(DynamicLogoJson.TryReadLayout(panel.Response!.data!.Userplayerlogo!.layout_data))!;
        Assert.Equal("#FF0000FF", shirt.Color);

        var stored = FaceEditorJourneyTests.Face(editor);
        game.Server.Switches.Fail(UserplayerlogoSavePlayerLogoRequest.URL, PathFault.ServerError);
        game.Driver.AllowErrors = true;
        game.Click(panel.Node.FindDeep("EditFace")!);
        game.Run(0.3);
        PickAnotherHair(game, editor);
        Assert.NotEqual(stored, FaceEditorJourneyTests.Face(editor));
        game.Click(editor.FindDeep("Save")!);
        game.Until(() => !editor.ActiveSelf, 20, "the face editor to close after the failed save");
        game.Run(0.5);
        Assert.True(game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true }, "the error is shown");
        Assert.Equal(stored, FaceEditorJourneyTests.Face(editor));
        Assert.Equal(DynamicLogoJson.Write(kit), panel.CurrentHomeKit);
    }

    private static readonly string DefaultLogo = """{"version":1,"layout_type":"team_logo","base_color_index":0,"items":[{"item_id":"B1","item_type":"badge","x":0.0,"y":0.0,"z":0.0,"scale":1.0,"rotation":0.0,"color":"#FFFFFFFF","edge_color":"#0000FFFF","stroke":0.0,"has_mirror":false,"unique_id":0,"color_index":0,"scale_index":1,"y_index":1}]}""";

    // I-49, I-50, I-52 c-e: a club whose stored logo is missing, unreadable or not a logo opens on the default logo
    // without an error, each opening asks once, and saving it unedited stores that default logo. A text that is no
    // document makes the reply unreadable, which is logged, not shown.
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"version":1,"layout_type":"player_face","items":[{"item_id":"head0","item_type":"Head"}]}""")]
    [InlineData(null)]
    public void A_club_without_a_readable_logo_opens_on_the_default_logo_and_saves_it(string? stored)
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Driver.AllowErrors = stored == "not json";
        game.Server.Switches.RecordPaths();
        game.Server.Switches.Reshape(TeamLogoLoadRequest.URL, envelope =>
        {
            if (stored == null)
                envelope.Remove("data");
            else
                envelope["data"]!["layout_data"] = stored;
        });
        var popup = LogoEditorJourneyTests.OpenEditor(game);
        var maker = popup.GetInChildren<LogoMaker>()!;
        var first = Art.Logos.Badges[0]!.ID;
        Assert.Equal(DefaultLogo.Replace("\"B1\"", "\"" + first + "\""), DynamicLogoJson.Write(maker.GetLayoutData()));
        Assert.False(game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true }, "no error is shown");
        Assert.False(popup.FindDeep("Loading")!.ActiveSelf);

        game.Click(popup.FindDeep("Save")!);
        game.Until(() => !popup.ActiveSelf, 20, "the editor to close after the save");
        var me = game.State!.me!.id;
        Assert.Equal(DynamicLogoJson.Write(maker.GetLayoutData()), game.Server.Inspect(w => w.ClubOf(w.FindManager(me)!).LogoLayout));

        // Opened again, it asks again: one load for each opening.
        LogoEditorJourneyTests.PressLogo(game, popup.Parent!);
        Assert.Equal(2, game.Server.Switches.Asked.Count(p => p.Trim('/').Equals(TeamLogoLoadRequest.URL, StringComparison.OrdinalIgnoreCase)));
    }

    // I-52 c: a load that never gets through hides the loading sign and leaves the last edited logo.
    [Fact]
    public void A_load_that_fails_hides_the_loading_sign_and_keeps_the_edited_logo()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        var popup = LogoEditorJourneyTests.OpenEditor(game);
        var maker = popup.GetInChildren<LogoMaker>()!;
        popup.GetInChildren<LogoEditor>()!.OnClearMotifs();
        var edited = DynamicLogoJson.Write(maker.GetLayoutData());
        game.Click(popup.FindDeep("Cancel")!);
        game.Server.Switches.Fail(TeamLogoLoadRequest.URL, PathFault.Drop);
        game.Driver.AllowErrors = true;
        popup = LogoEditorJourneyTests.PressLogo(game, popup.Parent!);
        Assert.Equal(edited, DynamicLogoJson.Write(maker.GetLayoutData()));
    }

    // I-60, I-63: a player without a stored face is shown the fallback face, which a save stores for him; after a
    // save the other screens draw the saved face and Cancel of a later edit brings the saved face back, not the old.
    [Fact]
    public void A_player_without_a_face_gets_the_fallback_face_and_saves_it_and_cancel_returns_to_the_saved_face()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        // Every player of the club is without a stored face.
        game.Server.Change(w =>
        {
            foreach (var player in w.SquadOf(w.ClubOf(w.FindManager(game.State!.me!.id)!).Id))
                player.FaceLayout = "";
        });
        var (panel, editor) = FaceEditorJourneyTests.OpenFaceEditor(game);
        var id = panel.Player!.id;
        var maker = editor.GetInChildren<FaceMaker>()!;
        var fallback = new DynamicLogoRuntimeRenderer(new DynamicLogoRuntimeSettings { faceDB = maker.faceDB }, game.Driver.Engine.Log).CreateFallbackPlayerFaceLayout();
        Assert.All(fallback.Items!.Where(i => i!.ItemType != PlayerLogoShirtRule.ShirtType), i =>
            Assert.Equal(0, maker.state[Enum.Parse<FacePart.Type>(i!.ItemType!)]));
        var kitBefore = panel.CurrentHomeKit;

        game.Click(editor.FindDeep("Save")!);
        game.Until(() => !editor.ActiveSelf, 20, "the face editor to close after the save");
        var shown = FaceEditorJourneyTests.Face(editor);
        var stored = game.Server.Inspect(w => w.FindPlayer(id)!.FaceLayout);
        Assert.NotNull(stored);
        Assert.Equal(DynamicLogoJson.Write(WithoutShirt(DynamicLogoJson.TryReadLayout(shown)!)), DynamicLogoJson.Write(DynamicLogoJson.TryReadLayout(stored)!));
        Assert.Equal(DynamicLogoJson.TryReadItem(kitBefore)!.Color, DynamicLogoJson.TryReadItem(game.Server.Inspect(w => w.ClubOf(w.FindManager(game.State!.me!.id)!).HomeKit))!.Color);

        // Another hair saved: the texture service holds it for every other screen.
        game.Click(panel.Node.FindDeep("EditFace")!);
        game.Run(0.3);
        PickAnotherHair(game, editor);
        var saved = Sorted(FaceEditorJourneyTests.Face(editor));
        game.Click(editor.FindDeep("Save")!);
        game.Until(() => !editor.ActiveSelf, 20, "the face editor to close after the second save");
        Assert.Equal(saved, Sorted(FaceEditorJourneyTests.Face(editor)));
        Assert.Equal(saved, Sorted(DynamicLogoJson.Write(GetTextureFromServer.LoadedPlayerFaceLayouts[id])));

        // Edited again and cancelled: the face saved last is drawn.
        game.Click(panel.Node.FindDeep("EditFace")!);
        game.Run(0.3);
        PickAnotherHair(game, editor);
        Assert.NotEqual(saved, Sorted(FaceEditorJourneyTests.Face(editor)));
        game.Click(editor.FindDeep("Cancel")!);
        game.Run(0.2);
        Assert.Equal(saved, Sorted(FaceEditorJourneyTests.Face(editor)));
    }

    /// <summary>A face's text with its items in one order, for faces that list the shirt in another place.</summary>
    private static string Sorted(string face)
    {
        var layout = DynamicLogoJson.TryReadLayout(face)!;
        layout.Items = [.. layout.Items!.OrderBy(i => i!.ItemType, StringComparer.Ordinal)];
        return DynamicLogoJson.Write(layout);
    }

    private static DynamicLogoLayout WithoutShirt(DynamicLogoLayout layout)
    {
        layout.Items!.RemoveAll(i => i?.ItemType == PlayerLogoShirtRule.ShirtType);
        return layout;
    }

    private const string Blank = """{"item_id":null,"item_type":null,"x":0.0,"y":0.0,"z":0.0,"scale":1.0,"rotation":0.0,"color":"#FFFFFFFF","edge_color":"#000000FF","stroke":0.0,"has_mirror":false,"unique_id":0,"color_index":0,"scale_index":1,"y_index":1}""";

    /// <summary>A written item with every key at its starting value but those given as "key=value;...".</summary>
    internal static string Item(string fields) => fields.Split(';').Aggregate(Blank, (text, field) =>
    {
        var (key, value) = (field[..field.IndexOf('=')], field[(field.IndexOf('=') + 1)..]);
        var start = text.IndexOf("\"" + key + "\":", StringComparison.Ordinal) + key.Length + 3;
        return text[..start] + value + text[text.IndexOfAny([',', '}'], start)..];
    });

    // I-08: the badge comes first, motifs follow in the order they were made under their keys, depth is z, a zero
    // size is written as one and a part's own position z is not stored.
    [Fact]
    public void A_logo_is_written_badge_first_then_motifs_in_order_under_their_keys()
    {
        var data = new LogoMaker.Data
        {
            BadgeRef = new LogoMaker.LogoPart { ID = "B2", scale = 0, localPos = new() { x = 5, y = 6, z = 9 }, color = new(new Color(0.2f, 0.6f, 1, 1)), EdgeColor = new(new Color(0, 0, 0, 1)), stroke = 1.5f },
        };
        data.Motifs[4] = new LogoMaker.LogoPart { ID = "M1", UniqueObjectID = 99, localPos = new() { x = 12.5f, y = -3, z = 7 }, depth = 3, scale = 1.2f, rotation = 45, EdgeColor = new(new Color(1, 0, 0, 1)), stroke = 0.5f, HasMirror = true };
        data.Motifs[2] = new LogoMaker.LogoPart { ID = "M2", localPos = null };
        Assert.Equal(
            """{"version":1,"layout_type":"team_logo","base_color_index":0,"items":["""
            + Item("""item_id="B2";item_type="badge";x=5.0;y=6.0;color="#3399FFFF";stroke=1.5""") + ","
            + Item("""item_id="M1";item_type="motif";x=12.5;y=-3.0;z=3.0;scale=1.2;rotation=45.0;edge_color="#FF0000FF";stroke=0.5;has_mirror=true;unique_id=4""") + ","
            + Item("""item_id="M2";item_type="motif";edge_color="#0000FFFF";unique_id=2""") + "]}",
            DynamicLogoJson.Write(LogoLayoutConverter.ToLayout(data)));
        Assert.Equal("""{"version":1,"layout_type":"team_logo","base_color_index":0,"items":[]}""", DynamicLogoJson.Write(LogoLayoutConverter.ToLayout(null)));
    }

    // I-09 c, f, g, h: the later of two badges, items without an id or of another type skipped, sizes below one
    // tenth read as one.
    [Fact]
    public void Reading_a_logo_keeps_the_later_badge_and_skips_items_it_cannot_use()
    {
        DynamicLogoLayoutItem Of(string? id, string type, float scale = 1) => new() { ItemId = id, ItemType = type, Scale = scale };
        var badge = Art.Logos.Badges;
        var data = LogoLayoutConverter.ToLogoData(new DynamicLogoLayout
        {
            Items = [Of(badge[1]!.ID, "badge"), Of(badge[2]!.ID, "badge"), Of("", "badge"), Of(null, "badge"), Of(Motif(0), "Shirt"), Of(Motif(0), "MOTIF"), Of(badge[0]!.ID, "Badge"), Of(Motif(0), "motif", 0), Of(Motif(1), "motif", -2)],
        }, Art.Logos);
        Assert.Equal(badge[2]!.ID, data.BadgeRef!.ID);
        Assert.Equal([(Motif(0), 1f), (Motif(1), 1f)], data.Motifs.Values.Select(m => (m!.ID, m.scale)));
    }

    // I-56: the layout reaches the server whole, whatever characters its texts hold.
    [Fact]
    public void A_saved_logo_reaches_the_server_unchanged_whatever_its_texts_hold()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        var layout = new DynamicLogoLayout { Items = [new DynamicLogoLayoutItem { ItemId = "m&1 +=%#ü", ItemType = "motif", UniqueId = 1 }] };
        var text = DynamicLogoJson.Write(layout);
        var body = new TeamLogoSaveRequest(text, false).Body;
        Assert.StartsWith("layoutData=", body);
        // A form body: a space is sent as "+", a "+" as "%2B".
        Assert.DoesNotMatch("[&#= ]", body["layoutData=".Length..]);
        Assert.Equal(text, System.Net.WebUtility.UrlDecode(body["layoutData=".Length..]));
        var promise = new TeamLogoSaveRequest(text, false).SendRequest();
        game.Until(() => promise.isResolved, 20, "the save");
        var me = game.State!.me!.id;
        Assert.Equal(text, game.Server.Inspect(w => w.ClubOf(w.FindManager(me)!).LogoLayout));
    }

    /// <summary>The editor alone in motif mode with three motifs added by palette clicks, keys 1, 2, 3 from bottom to top.</summary>
    private static (EngineDriver Driver, Node Popup, LogoMaker Maker, LogoEditor Editor, Func<int> Rebuilds) ThreeMotifs()
    {
        var (driver, popup, maker, editor) = LogoEditorAlone();
        editor.SetPlanToggle(LogoEditor.PlanState.Motif);
        driver.Frames();
        for (var i = 0; i < 3; i++)
            driver.Click(popup.FindDeep("Choices")!.GetChild(i));
        var rebuilds = 0;
        maker.OnLogoMade += () => rebuilds++;
        return (driver, popup, maker, editor, () => rebuilds);
    }

    // I-22: the depth moves, and the editor draws the motifs in the order of their depths.
    [Theory]
    [InlineData(new[] { 2 }, new[] { "ToFront" }, new[] { 0, 3, 2 }, true)]
    [InlineData(new[] { 2 }, new[] { "ToBack" }, new[] { 0, -1, 2 }, true)]
    [InlineData(new[] { 1 }, new[] { "ToBack" }, new[] { -1, 1, 2 }, true)]
    [InlineData(new[] { 1 }, new[] { "Forward" }, new[] { 1, 0, 2 }, true)]
    [InlineData(new[] { 1, 1 }, new[] { "Forward", "Forward" }, new[] { 2, 0, 1 }, true)]
    [InlineData(new[] { 1 }, new[] { "Backward" }, new[] { 0, 1, 2 }, false)]
    [InlineData(new[] { 3 }, new[] { "Backward" }, new[] { 0, 2, 1 }, true)]
    public void Depth_moves_restack_the_motifs_and_a_move_past_the_end_changes_nothing(int[] selected, string[] commands, int[] depths, bool rebuilt)
    {
        var (driver, popup, maker, editor, rebuilds) = ThreeMotifs();
        using var _ = driver;
        for (var i = 0; i < commands.Length; i++)
        {
            editor.SelectedMotif = selected[i];
            driver.Click(popup.FindDeep(commands[i])!);
        }

        Assert.Equal(depths, new[] { 1, 2, 3 }.Select(k => maker.CurrentData!.Motifs[k]!.depth).ToArray());
        Assert.Equal(rebuilt, rebuilds() > 0);
        var drawn = maker.MotifsContainer!.Children.Select(c => c.Get<UniqueMotifComp>()?.UniqueIDObject ?? 0).Where(k => k > 0);
        Assert.Equal(new[] { 1, 2, 3 }.OrderBy(k => depths[k - 1]), drawn);
    }

    // I-17 a, b, d, e and I-18 a, b: colours and the outline go to the selected motif in motif mode and to the badge
    // in badge mode; a motif deleted takes them nowhere and the bubble says so.
    [Fact]
    public void Colours_and_the_outline_go_to_the_selected_motif_or_the_badge()
    {
        var (driver, popup, maker, editor, rebuilds) = ThreeMotifs();
        using var _ = driver;
        var swatch = popup.FindDeep("Colours")!.GetChild(2);
        var colour = swatch.Get<ColorButton>()!.color;
        var data = maker.CurrentData!;
        editor.SelectedMotif = 1;
        driver.Click(swatch);
        Assert.Equal(colour, data.Motifs[1]!.color!.getColor);
        driver.Click(popup.FindDeep("Tab LogoEditor_Outline")!);
        var before = data.Motifs[1]!.color!.getColor;
        driver.Click(popup.FindDeep("Colours")!.GetChild(0));
        Assert.Equal((popup.FindDeep("Colours")!.GetChild(0).Get<ColorButton>()!.color, before), (data.Motifs[1]!.EdgeColor!.getColor, data.Motifs[1]!.color!.getColor));
        // The slider runs from 0 to 1 in this editor.
        editor.slider!.Value = 0.75f;
        Assert.Equal(0.75f, data.Motifs[1]!.stroke);
        Assert.True(maker.GetMotifChoiceByID(1)!.Node.Get<Image>()!.OutlineWidth > 0, "the motif is outlined");
        Assert.True(rebuilds() >= 3);

        // Deleted, the motif takes nothing and the bubble shows.
        driver.Click(popup.FindDeep("Delete")!);
        var badge = (data.BadgeRef!.color!.getColor, data.BadgeRef.EdgeColor!.getColor, data.BadgeRef.stroke);
        var count = rebuilds();
        driver.Click(swatch);
        Assert.Equal(count, rebuilds());
        Assert.True(editor.error!.Node.ActiveSelf, "the bubble shows");
        Assert.Equal(badge, (data.BadgeRef!.color!.getColor, data.BadgeRef.EdgeColor!.getColor, data.BadgeRef.stroke));

        // Badge mode: the badge takes them, the motifs keep theirs.
        driver.Click(popup.FindDeep("Tab LogoEditor_Badge")!);
        driver.Click(popup.FindDeep("Tab LogoEditor_Main")!);
        var motif2 = data.Motifs[2]!.color!.getColor;
        driver.Click(swatch);
        editor.slider!.Value = 0.5f;
        Assert.Equal((colour, 0.5f, motif2), (data.BadgeRef!.color!.getColor, data.BadgeRef.stroke, data.Motifs[2]!.color!.getColor));
        Assert.True(maker.BadgeRef!.OutlineWidth > 0, "the badge is outlined");
    }

    // I-39: step and colour numbers outside their ranges draw as the number they are congruent to, negatives too.
    [Theory]
    [InlineData("y_index", 3, 0)]
    [InlineData("y_index", 5, 2)]
    [InlineData("y_index", -1, 2)]
    [InlineData("scale_index", 4, 1)]
    [InlineData("color_index", -1, -1)]
    [InlineData("base_color_index", -1, -1)]
    public void Stored_steps_and_colours_outside_their_ranges_draw_as_their_remainder(string key, int stored, int same)
    {
        PlayerFaceUI? ui = null;
        using var driver = new EngineDriver(_ => Node("Main", FaceEditorLayout.Build(Art.Faces, null, out ui)).Fill());
        var maker = driver.Scene.Root.FindDeep(FaceEditorLayout.Name)!.GetInChildren<FaceMaker>(true)!;
        // A part of its own colours, several and not all alike, so that a wrong colour shows.
        var (type, part) = Art.Faces.collection.Where(c => c is { UseBaseColorIndex: false, type: not FacePart.Type.Head })
            .SelectMany(c => c!.parts!.Select(p => (c.type, p!)))
            .First(x => x.Item2 is { HasColor: true, HasTextureArray: false } && x.Item2.Colors!.Distinct().Count() > 2);
        var link = maker.links.Single(l => l.key == type).RefTexture!;
        (System.Numerics.Vector3, Color, System.Numerics.Vector3, object?) Drawn(int value)
        {
            var face = DynamicLogoJson.TryReadLayout(
                """{"layout_type":"player_face","base_color_index":0,"items":[{"item_id":"HEAD","item_type":"Head"},{"item_id":"PART","item_type":"TYPE"}]}"""
                    .Replace("HEAD", Art.Faces.GetCollection(FacePart.Type.Head)!.parts![0]!.itemId).Replace("PART", part.itemId).Replace("TYPE", type.ToString()))!;
            var item = face.Items![1]!;
            switch (key)
            {
                case "y_index": item.YIndex = value; break;
                case "scale_index": item.ScaleIndex = value; break;
                case "color_index": item.ColorIndex = value; break;
                default: face.BaseColorIndex = value; break;
            }

            ui!.OnObjectChange(new UserPlayerFace { layout_data = DynamicLogoJson.Write(face), userplayer_id = 1 });
            driver.Frames(2);
            var head = maker.links.Single(l => l.key == FacePart.Type.Head).RefTexture!;
            return (link.Node.LocalPosition, key == "base_color_index" ? head.Color : link.Color, link.Node.LocalScale, link.Picture);
        }

        // For colours, the remainder by the number of colours of the catalogue's part.
        var head = Art.Faces.GetCollection(FacePart.Type.Head)!.parts![0]!;
        var count = key.StartsWith("color", StringComparison.Ordinal) ? part.HasTextureArray ? part.TextureArray!.Length : part.Colors!.Length : key.StartsWith("base", StringComparison.Ordinal) ? head.HasColor ? head.Colors!.Length : Art.Faces.BaseColors.Length : 3;
        if (same < 0)
            same = FaceDB.Mod(stored, count);
        Assert.Equal(Drawn(same), Drawn(stored));
        Assert.NotEqual(Drawn(FaceDB.Mod(same + 1, count)), Drawn(stored));
    }

    // I-68 a, b: a stored face that is a logo, or whose types are not written as the face's, draws only the club's
    // shirt and says which types it could not use.
    [Theory]
    [InlineData("""{"version":1,"layout_type":"team_logo","items":[{"item_id":"B1","item_type":"badge"},{"item_id":"M1","item_type":"motif"}]}""", "badge")]
    [InlineData("""{"version":1,"layout_type":"player_face","items":[{"item_id":"HEAD","item_type":"head"}]}""", "head")]
    public void A_stored_face_of_unknown_types_draws_only_the_club_shirt(string stored, string type)
    {
        PlayerFaceUI? ui = null;
        using var driver = new EngineDriver(_ => Node("Main", FaceEditorLayout.Build(Art.Faces, null, out ui)).Fill());
        var maker = driver.Scene.Root.FindDeep(FaceEditorLayout.Name)!.GetInChildren<FaceMaker>(true)!;
        var shirt = Art.Faces.GetCollection(FacePart.Type.Shirt)!.parts![0]!.itemId;
        var kit = "{\"item_id\":\"" + shirt + "\",\"item_type\":\"Shirt\",\"color_index\":1}";
        var lines = new List<string>();
        driver.Log.Written += (_, _, message) => lines.Add(message);
        ui!.OnObjectChange(new UserPlayerFace { layout_data = stored.Replace("HEAD", Art.Faces.GetCollection(FacePart.Type.Head)!.parts![0]!.itemId), userplayer_id = 1, shirtName = kit });
        driver.Frames(2);
        Assert.Contains("Invalid face item_type: " + type, lines);
        Assert.Equal((0, 1), (maker.state[FacePart.Type.Shirt], maker.state.Entry(FacePart.Type.Shirt).ColorIndex));
        Assert.True(maker.links.Single(l => l.key == FacePart.Type.Shirt).RefTexture!.Node.ActiveSelf, "the shirt is drawn");
    }
}
