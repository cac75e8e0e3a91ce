using System.Numerics;
using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Club.Common.ClubParts;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// The buildings page: the overview of eight cards with the total upkeep, and a kind's level cards once a card is
/// chosen. The body is rebuilt from the controller's reply whenever it changes.
/// </summary>
public static class BuildingsPage
{
    public const string PageName = "Buildings";

    /// <summary>The page, on the overview or, with <paramref name="open"/>, on one kind's levels (a deep link).</summary>
    public static Node Build(EngineContext engine, BuildingsController controller, StaffAndBuildingDB catalogue, UserBuilding.Type? open = null, bool onMap = false)
    {
        var detail = open;
        // The map is built once and only shown or hidden: its items remember what they downloaded.
        var map = BuildingsMap.Build(controller, catalogue).Fill(new Zelvo.Engine.Layout.Padding(16, 112, 16, 16)).Hidden();
        var page = ClubParts.Page(PageName, repaint =>
        {
            var data = controller.Response.data ?? new UserBuildingData();
            map.SetActive(detail == null && onMap);
            return detail is { } kind
                ? Levels(controller, catalogue, data, kind, () => { detail = null; repaint(); })
                : Overview(controller, catalogue, data, k => { detail = k; repaint(); }, onMap, showMap => { onMap = showMap; repaint(); });
        }, out var paint);
        page.Add(map);
        map.SetActive(detail == null && onMap);
        controller.Changed += _ => paint();
        return page;
    }

    public static Node Overview(BuildingsController controller, StaffAndBuildingDB catalogue, UserBuildingData data, Action<UserBuilding.Type> open,
        bool onMap = false, Action<bool>? showMap = null)
    {
        var (coins, diamonds) = BuildingTexts.TotalMaintenance(data.userBuilding);
        var total = ClubParts.Total(Texts.Get("TotalMaintenance") ?? "", coins, diamonds);
        Node View(string key, bool map) => (onMap == map ? Buttons.PrimaryButton(key, null) : Buttons.QuietButton(key, () => showMap?.Invoke(map)))
            .Named(key).Width(150).Height(36);
        var cards = BuildingKinds.All.Select(k => Card(catalogue, data, k, () => open(k)));
        return Column(Row(Styled.Title(Texts.Get("Buildings") ?? "").Grow(), total.Width(360).Grow(0)).Height(36),
                showMap == null ? null : Row(View("BuildingsCardsView", false), View("BuildingsMapView", true)).Spacing(8).Height(36).Named("Views"),
                onMap ? Node("MapSpace").Grow() : Grid(new Vector2(296, 250), 14, cards).KeepDirection().Grow())
            .Padding(16).Spacing(12).Fill();
    }

    /// <summary>One kind's card: picture, letter, upkeep and time to the next fee; or the invitation to build.</summary>
    public static Node Card(StaffAndBuildingDB catalogue, UserBuildingData data, UserBuilding.Type kind, Action open)
    {
        var level = BuildingKinds.Level(data.userBuilding, kind);
        var head = Row(Styled.Heading(Texts.Get(kind.ToString()) ?? kind.ToString()).Grow(),
            level != null ? Styled.Tag(level.level ?? "", level.LevelColor).Named("Level") : null).Height(28);
        Node content = level != null
            ? Column(
                Picture(catalogue.GetBuilding(kind, level.level)).Grow(),
                Line(Texts.Get("Upkeep") ?? "", Price(level.maintenance_coin, level.maintenance_diamond)),
                Line(Texts.Get("NextFee") ?? "", Styled.Figure(BuildingTexts.TimeLeft(BuildingKinds.MaintenanceTime(data.userBuilding?.Userbuilding, kind), data.servertime)).Named("MaintenanceTime")))
                .Spacing(6).Grow()
            : Column(Node("Slot", Node("Icon", new Icon { Kind = MaterialIconKind.Plus, Color = Theme.Colors.Muted }).Size(56, 56).Pin(0.5f, 0.5f)).Grow(),
                Styled.Body(TranslateHelper.Buy).Setup<Label>(l => l.Align = TextAlign.Center).Named("Buy")).Spacing(6).Grow();
        return Styled.Card(head, content).Named(kind.ToString()).Add(new Zelvo.Engine.Controls.Button()).Setup<Zelvo.Engine.Controls.Button>(b => b.OnClick.Listen(open));
    }

    /// <summary>A kind's levels as cards, the current one marked and every other one buyable.</summary>
    public static Node Levels(BuildingsController controller, StaffAndBuildingDB catalogue, UserBuildingData data, UserBuilding.Type kind, Action back)
    {
        var cards = BuildingKinds.Levels(data.building, kind).Select(level =>
        {
            var lines = BuildingTexts.Abilities(level).Select(a => Line(a.Label, Styled.Figure(a.Value)));
            var row = new BuildingTableRow(controller).SetData(level);
            var action = row.isCenter
                ? Buttons.QuietButton("CurrentLevel", null, MaterialIconKind.Check).Named("BuyOK")
                : Buttons.PrimaryButton("Upgrade", row.Buy).Named("BuyButton");
            return Styled.Card(
                    Row(Styled.Heading(Texts.Get(kind.ToString()) ?? kind.ToString()).Grow(), Styled.Tag(level.level ?? "", level.LevelColor)).Height(28),
                    Picture(catalogue.GetBuilding(kind, level.level)).Grow(),
                    lines,
                    Line(Texts.Get("Price") ?? "", Price(level.fee_coin, level.fee_diamond)),
                    Line(Texts.Get("Upkeep") ?? "", Price(level.maintenance_coin, level.maintenance_diamond)),
                    action.Height(Theme.Space.ButtonHeight))
                .Named(level.level ?? "").Add(row);
        });
        var parts = kind == UserBuilding.Type.Userstadium ? StadiumParts(controller, catalogue, data) : null;
        return Column(
                Row(Buttons.IconButton(MaterialIconKind.ArrowLeft, back).Named("Back"), Styled.Title(Texts.Get(kind.ToString()) ?? "").Grow()).Spacing(8).Height(36),
                Node("Levels", Row(cards).Spacing(14).KeepDirection().Named(BuildingKinds.GridName(kind)).Fill()).Height(parts == null ? 420 : 300),
                parts)
            .Padding(16).Spacing(12).Fill();
    }

    /// <summary>The parts of the club's stadium level, one row of levels per part, best first, lower ids greyed.</summary>
    public static Node StadiumParts(BuildingsController controller, StaffAndBuildingDB catalogue, UserBuildingData data)
    {
        var entry = BuildingUpgrades.CurrentStadiumEntry(data);
        var rows = BuildingKinds.Parts.Select(part =>
        {
            var levels = BuildingKinds.PartLevels(entry, part) ?? [];
            BuildingUpgrades.SortByLevel(levels, l => l.level);
            var cells = levels.Select(level =>
            {
                var row = new StadiumTableRow(controller).SetData(level);
                var grey = row.Grey;
                var ability = BuildingTexts.Abilities(level).FirstOrDefault();
                Node? action = grey ? null
                    : row.isCenter ? Node("BuyOK", new Icon { Kind = MaterialIconKind.Check, Color = Theme.Colors.Action }).Size(22, 22)
                    : Buttons.PrimaryButton("Buy", () => row.Buy()).Named("BuyButton").Width(64).Height(34);
                return Row(
                        Picture(catalogue.GetStadiumSegment(part, level.level)).Size(38, 38),
                        Column(Styled.Tag(level.level ?? "", level.LevelColor), Styled.Muted(ability == null ? "" : ability.Label + " " + ability.Value)).Grow(),
                        Price(level.fee_coin, 0).Width(70),
                        action)
                    .Spacing(6).Padding(6).Named(level.level ?? "").Add(row)
                    .Add(new Box { Color = grey ? Theme.Colors.Row.WithAlpha(0.4f) : Theme.Colors.Row, CornerRadius = Theme.Corner.Row })
                    .Width(300).Height(48);
            });
            return Row(Styled.Body(Texts.Get(part.ToString()) ?? part.ToString()).Width(110), Row(cells).Spacing(8).KeepDirection().Named(BuildingKinds.GridName(part))).Spacing(8).Height(48).Named(part.ToString());
        });
        return Column(rows).Spacing(4).Named("Parts").Grow();
    }
}
