/*
 * Checks the card in an EngineDriver scene, where it takes the club from the InstanceManager
 * placed in the same tree. The card starts under a hidden holder because it paints on being shown,
 * so each test sets myBuildings first, then shows the holder and runs a frame. One test follows a
 * built hospital through an upgrade, the other covers a kind that is missing.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Game.Club.Buildings;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Club.Buildings;

/// <summary>The compact building card reads the club's level of its kind each time it is shown.</summary>
[Collection(ClubTexts.Name)]
public class SimpleBuildingCardTests
{
    /// <summary>
    /// Builds the expected line from the same text key as the card, so the check does not depend on
    /// the wording.
    /// </summary>
    private static string Line(string key, int value) => string.Format(Texts.Get(key)!, value);

    [Fact]
    public void A_shown_card_paints_the_clubs_level_with_both_lines_and_follows_an_upgrade_when_shown_again()
    {
        ClubTexts.Use(GameLanguage.English);
        var data = BuildingFixture.Data();
        var card = SimpleBuildingCard.Build(UserBuilding.Type.Hospital, "BuildingCardTax", "BuildingCardTrainTime");
        var state = new InstanceManager();
        using var d = new EngineDriver(_ => Node("Screen", state, Node("Holder").Hidden().Add(card)).Fill());
        state.myBuildings = data.userBuilding;
        var holder = d.FindNamed("Holder");
        holder.SetActive(true);
        d.Frames(1);

        var ui = card.Get<SimpleBuildingUI>()!;
        var hospital = data.building!.Hospital![0];
        // The card holds the club's own record, which here is also the catalogue's object, not a
        // copy.
        Assert.Same(hospital, ui.building);
        // A hospital's first ability is its cure, the second its preparation.
        Assert.Equal(("Hospital", "C", Line("BuildingCardTax", 12), Line("BuildingCardTrainTime", 8)),
            (ui.Name!.Text, ui.Level!.Text, ui.Ability!.Text, ui.Ability2!.Text));
        Assert.Equal(hospital.LevelColor, ui.backColor!.Color);

        // Changed while the card is visible: a frame later it still reads C, since the card does
        // not watch the club. Hiding and showing the holder brings A.
        state.myBuildings!.Hospital = data.building.Hospital[2];
        d.Frames(1);
        Assert.Equal("C", ui.Level.Text);
        holder.SetActive(false);
        holder.SetActive(true);
        d.Frames(1);
        Assert.Equal(("A", data.building.Hospital[2].LevelColor), (ui.Level.Text, ui.backColor.Color));
    }

    /// <summary>
    /// True gives a club without a transfer office, false no club record at all; both must end in
    /// the same face without throwing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kind_the_club_has_not_built_keeps_the_not_built_face(bool anyBuildings)
    {
        ClubTexts.Use(GameLanguage.English);
        var card = SimpleBuildingCard.Build(UserBuilding.Type.Transferbuilding, "BuildingCardTax");
        var state = new InstanceManager();
        using var d = new EngineDriver(_ => Node("Screen", state, Node("Holder").Hidden().Add(card)).Fill());
        state.myBuildings = anyBuildings ? BuildingFixture.Data().userBuilding : null;
        d.FindNamed("Holder").SetActive(true);
        d.Frames(1);

        var ui = card.Get<SimpleBuildingUI>()!;
        Assert.Null(ui.building);
        // The level reads a dash, and the first ability line carries the not-built text.
        Assert.Equal(("-", Texts.Get("NoTransferOffice")), (ui.Level!.Text, ui.Ability!.Text));
        Assert.True(ui.Fallback!.ActiveSelf);
        Assert.False(ui.Ability2!.Node.ActiveSelf);
    }
}
