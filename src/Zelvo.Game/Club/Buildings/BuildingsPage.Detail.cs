/*
 * Builds the area that shows one building kind's levels, and the side panels that describe the
 * level the club owns. Detail creates a list, an information panel and a location line per kind,
 * registers them with the button manager and hides them, leaving it to the manager to show the
 * chosen set. The stadium gets extra lists and panels for its parts, joined to a tab strip by
 * index. The panels made by Info rebuild their contents from controller.Response on each Changed
 * event, using InfoParts or PartInfoParts, which both end in Summary.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Club.Buildings;

public static partial class BuildingsPage
{
    /// <summary>
    /// The detail area: back and the kind's location line (the stadium's is its tab strip) above the information
    /// panel and the level list. <paramref name="resetTabs"/> puts the stadium back on its own tab.
    /// </summary>
    private static Node Detail(BuildingsController controller, StaffAndBuildingDB catalogue, BuildingButtonManager manager, BuildingListViewCaller lists,
        StadiumListViewCaller parts, Dictionary<UserBuilding.Type, UserBuildingView> cards, out Action resetTabs)
    {
        List<Node> contents = [], infos = [], locations = [];
        foreach (var kind in BuildingKinds.Buildings)
        {
            // The grid is entered in lists.Grids under its grid name, which is how the list caller
            // gets hold of it.
            var content = List(kind.ToString(), BuildingKinds.GridName(kind), lists.Grids, out _);
            // The lambda looks the level up at paint time, so the panel follows an upgrade without
            // being rebuilt here.
            var info = Info(controller, kind.ToString() + "Info", data => InfoParts(catalogue, data, kind));
            var location = Styled.Title(Texts.Get(kind.ToString()) ?? kind.ToString()).Named(kind + "Location");
            manager.SetObjects(kind, content, info, location);
            (contents, infos, locations) = ([.. contents, content], [.. infos, info], [.. locations, location]);
        }

        var levels = List("Levels", BuildingKinds.GridName(UserBuilding.Type.Userstadium), lists.Grids, out var stadiumScroll);
        manager.stadiumScrollRect = stadiumScroll;
        // No dictionary is passed for the parts; their grids reach the stadium caller through its
        // own fields just below.
        var partLists = BuildingKinds.Parts.Select(part => List(part.ToString(), BuildingKinds.GridName(part), null, out _)).ToArray();
        // These seven assignments rely on the order of BuildingKinds.Parts. Reordering that array
        // without changing the indexes would put a part's rows into another part's grid.
        parts.recoveryGrid = PartGrid(partLists[0]);
        parts.MuseumGrid = PartGrid(partLists[1]);
        parts.ParkingGrid = PartGrid(partLists[2]);
        parts.PitchgrassGrid = PartGrid(partLists[3]);
        parts.RestaurantGrid = PartGrid(partLists[4]);
        parts.ScoreboardGrid = PartGrid(partLists[5]);
        parts.SeatGrid = PartGrid(partLists[6]);
        var stadium = Stack(levels, Stack(partLists).Named("Parts").Grow()).Named(nameof(UserBuilding.Type.Userstadium)).Grow();
        var stadiumInfo = Info(controller, "UserstadiumInfo", data => InfoParts(catalogue, data, UserBuilding.Type.Userstadium));
        var partInfos = BuildingKinds.Parts.Select(part => Info(controller, "stadiumInfo" + part, data => PartInfoParts(catalogue, data, part))).ToArray();
        foreach (var (part, panel) in BuildingKinds.Parts.Zip(partInfos))
            manager.SetPartPanel(part, panel);

        // Key 0 is the stadium itself, so toggle i belongs to part i - 1. Toggle 3, for example,
        // goes with partLists[2] and partInfos[2], the list whose grid became ParkingGrid.
        string[] keys = [nameof(UserBuilding.Type.Userstadium), .. BuildingKinds.Parts.Select(p => p.ToString())];
        var strip = Tabs.TabStrip(keys, out var toggles).Named("UserstadiumLocation").Grow();
        for (var i = 0; i < toggles.Length; i++)
        {
            // Reading the stadium's card here means the caller must have filled the cards
            // dictionary before calling Detail; a missing entry throws.
            var tab = new BuildingTabButtons
            {
                buildingButtonManager = manager,
                stadiumListViewCaller = parts,
                toggle = toggles[i],
                info = i == 0 ? stadiumInfo : partInfos[i - 1],
                panel = i == 0 ? levels : partLists[i - 1],
                stadium = cards[UserBuilding.Type.Userstadium],
                segment = i == 0 ? default : BuildingKinds.Parts[i - 1],
            };
            toggles[i].Node.Add(tab);
            // The handler is chosen while wiring, so the lambdas do not capture the loop variable
            // i, which would have moved on by the time of a click.
            toggles[i].OnValueChanged.Listen(i == 0 ? _ => tab.OnClickOnStadiumTab() : _ => tab.OnClickTab());
        }

        manager.SetObjects(UserBuilding.Type.Userstadium, stadium, stadiumInfo, strip);
        // The toggles are set without notifying, so the tab handlers do not run; that is why the
        // lists and part panels are switched by hand here.
        resetTabs = () =>
        {
            for (var i = 0; i < toggles.Length; i++)
                toggles[i].SetIsOnWithoutNotify(i == 0);
            levels.SetActive(true);
            foreach (var list in partLists)
                list.SetActive(false);
            foreach (var panel in partInfos)
                panel.SetActive(false);
        };
        // The level list and the part lists are not hidden one by one: they sit inside the stadium
        // node, and resetTabs settles which of them shows before the stadium is opened.
        foreach (var node in contents.Concat(infos).Concat(locations).Concat(partInfos).Append(stadium).Append(stadiumInfo).Append(strip))
            node.SetActive(false);
        // The caller finds the back button by its node name, so "Back" must stay as it is. Panels
        // and lists are stacked because they take turns in the same space.
        return Column(
                Row(Buttons.IconButton(Material.Icons.MaterialIconKind.ArrowLeft).Named("Back"), Stack([.. locations, strip]).Grow()).Spacing(10).Height(44),
                Row(Stack([.. infos, stadiumInfo, .. partInfos]).Width(300), Stack([.. contents, stadium]).Grow()).Spacing(14).Grow())
            .Spacing(12).Named("SecondList").Grow();
    }

    /// <summary>
    /// Expects a node made by List, which carries a scroll view with content; anything else fails
    /// here.
    /// </summary>
    private static Node PartGrid(Node list) => list.Get<ScrollView>()!.Content!;

    /// <summary>A clipped list that scrolls; its grid takes the list's name so the callers find it.</summary>
    private static Node List(string name, string gridName, Dictionary<string, Node>? grids, out ScrollView scroll)
    {
        var list = CommunityParts.ScrollColumn(name, out var grid, out scroll, 8);
        grid.Name = gridName;
        if (grids != null)
            grids[gridName] = grid;
        return list;
    }

    /// <summary>A side panel repainted from each reply.</summary>
    private static Node Info(BuildingsController controller, string name, Func<UserBuildingData, object?[]> parts)
    {
        // The argument handed to the lambda is ignored in favour of the controller's current
        // reply. An empty record stands in for missing data, so the panel paints as if nothing
        // were built.
        var panel = ClubParts.Repainting("Panel", _ => Column(parts(controller.Response.data ?? new UserBuildingData())).Spacing(10).Fill(), out var paint);
        controller.Changed += _ => paint();
        return Styled.Card(panel.Grow()).Named(name).Grow();
    }

    private static object?[] InfoParts(StaffAndBuildingDB catalogue, UserBuildingData data, UserBuilding.Type kind)
    {
        // Null when the kind is not built: the letter, picture and abilities then drop out, while
        // the title and description stay.
        var level = BuildingKinds.Level(data.userBuilding, kind);
        return Summary(Texts.Get(kind.ToString()) ?? kind.ToString(), level?.level, level?.LevelColor,
            level == null ? null : catalogue.GetBuilding(kind, level.level), "BuildingDesc_" + kind,
            level == null ? [] : BuildingTexts.Abilities(level));
    }

    private static object?[] PartInfoParts(StaffAndBuildingDB catalogue, UserBuildingData data, StadiumSegment part)
    {
        var level = BuildingKinds.Part(data.userBuilding?.Userstadium, part);
        return Summary(Texts.Get(part.ToString()) ?? part.ToString(), level?.level, level?.LevelColor,
            level == null ? null : catalogue.GetStadiumSegment(part, level.level), "BuildingDesc_" + part,
            level == null ? [] : BuildingTexts.Abilities(level));
    }

    /// <summary>
    /// The colour is unwrapped only when there is a letter. Both callers take the two from the same
    /// level, so a letter comes with a colour; a new caller must keep that pairing.
    /// </summary>
    private static object?[] Summary(string name, string? letter, Zelvo.Engine.Drawing.Color? color, Zelvo.Engine.Resources.Picture? picture, string description, AbilityLine[] lines) =>
    [
        Row(Styled.Heading(name).Grow(), letter == null ? null : Styled.Tag(letter, color!.Value).Named("Level")).Height(28),
        picture == null ? null : ClubParts.Picture(picture).Height(150),
        Styled.Paragraph(Texts.Get(description) ?? "").Named("Description").Height(110),
        lines.Select(l => Column(Styled.Muted(l.Label), Styled.Words(l.Value, Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text)).Spacing(2).Height(40)),
    ];
}
