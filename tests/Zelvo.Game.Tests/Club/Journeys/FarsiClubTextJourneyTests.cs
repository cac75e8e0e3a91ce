/*
 * Runs the game in Farsi and checks which way two kinds of label are laid out. Contract times mix
 * a number with a Farsi word and must run right to left, while percentages must not, so that the
 * sign stays beside its digits. Both checks first wait for a matching visible label.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Club.Journeys;

/// <summary>The demo manager plays in Farsi: the staff's contract times and the hospital's percentages read right.</summary>
[Collection(ToolkitStatics.Name)]
public class FarsiClubTextJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    /// <summary>
    /// Hidden and still empty labels are dropped, so a caller can poll the count to learn when the
    /// page has painted its texts.
    /// </summary>
    private static List<Label> Filled(Node page, string name) =>
        page.GetAllInChildren<Label>().Where(l => l.Node.Name == name && l.Node.ActiveInHierarchy && l.Text.Length > 0).ToList();

    [Fact]
    public void Contract_times_read_as_Farsi_and_percentages_keep_their_sign_beside_the_digits()
    {
        using var game = new GameDriver(language: "Farsi");
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        Assert.True(Texts.IsRightToLeft);

        game.OpenMenu(MenuEntry.Employee);
        var staff = game.Find(Pages + MenuEntry.Employee);
        game.Until(() => Filled(staff, "SalaryTime").Count > 0, 120, "the hired staff's contract times");
        // "3 روز" laid out left to right would read "روز 3".
        Assert.All(Filled(staff, "SalaryTime"), l => Assert.True(l.LaysOutRightToLeft, l.Text));

        game.OpenMenu(MenuEntry.Buildings);
        var buildings = game.Find(Pages + MenuEntry.Buildings);
        // The pattern also covers a card that does not exist yet: a null node simply keeps the
        // wait going.
        game.Until(() => buildings.FindDeep("Hospital") is { ActiveInHierarchy: true }, 120, "the hospital card");
        game.Click(buildings.FindDeep("Hospital")!);
        game.Until(() => buildings.GetAllInChildren<Label>().Any(l => l.Node.ActiveInHierarchy && l.Text.Contains('%')), 120, "the hospital's levels");
        // The wait above guarantees at least one match, which matters because Assert.All passes on
        // an empty list.
        var percentages = buildings.GetAllInChildren<Label>().Where(l => l.Node.ActiveInHierarchy && l.Text.Contains('%')).ToList();
        Assert.All(percentages, l => Assert.False(l.LaysOutRightToLeft, l.Text));
    }
}
