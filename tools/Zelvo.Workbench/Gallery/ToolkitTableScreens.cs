/*
 * Builds gallery screens around one page, a player table with position chips and a pager, and
 * shows it with a dialog on top, filtered and sorted, or empty. Every screen goes through Play,
 * which prepares the texts, builds the page, fills the table through one callback and then
 * performs the clicks or opens the dialog through another. Squad computes the players from their
 * index, so each run shows the same data. Localisation and the dialog's way of finding its scene
 * are static, so Play sets them again for each screen.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Paging;
using Zelvo.Game.Toolkit.Players;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;
using Texts = Zelvo.Core.Localization.Texts;

namespace Zelvo.Workbench.Gallery;

/// <summary>The shared dialog over a page, and the player table filtered, sorted and paged, with its empty notice.</summary>
public sealed class ToolkitTableScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        // The first callback fills the table and the second acts on the finished page. The
        // variants chained on below receive a driver and call Show again with a longer message.
        yield return new GalleryScreen("toolkit-dialog", language => Play(language, (_, table) => table.OnObjectChange(Squad(language)), driver =>
        {
            var words = Words(language);
            DialogBoxUI.Show(words.BuyTitle, words.BuyText, TranslateHelper.Buy, _ => { });
            driver.Frames(3);
        }))
            // A message a little too long shrinks to the smallest type; a much longer one scrolls from its first line.
            .With("shrunk", (driver, language) => LongMessage(driver, language, 7))
            .With("long", (driver, language) => LongMessage(driver, language, 40))
            .With("long-scrolled", (driver, language) =>
            {
                LongMessage(driver, language, 40);
                // Scrolls the message of the dialog that LongMessage has just opened. Instance and
                // MessageScroll are taken as present, so the call has to come after the dialog has
                // been shown and given its frames.
                driver.Wheel(DialogBoxUI.Instance!.MessageScroll!.Node, -4);
                driver.Frames(3);
            });
        yield return new GalleryScreen("toolkit-table", language => Play(language, (_, table) => table.OnObjectChange(Squad(language)), driver =>
        {
            // Controls are found by node name. Chip names are "Chip " plus the position passed to
            // Chip, so renaming a chip breaks these clicks.
            driver.Click(driver.FindNamed("Chip MD"));
            driver.Click(driver.FindNamed("Chip ST"));
            driver.Click(driver.FindNamed("Sort OveralPower"));
            driver.Frames(3);
            // The row is looked up only after three frames, so that the filters and the sort have
            // taken effect before it is clicked.
            driver.Click(driver.FindNamed("PlayerTable").Require<FilteredTable>().rowsDict[5]!.Node);
            driver.Frames(3);
        }));
        yield return new GalleryScreen("toolkit-table-empty", language => Play(language, (_, table) => table.OnObjectChange([]), driver =>
        {
            // The table was filled with an empty array, so this filter has no players to work on.
            driver.Click(driver.FindNamed("Chip GK"));
            driver.Frames(3);
        }));
    }

    private static void LongMessage(EngineDriver driver, GalleryLanguage language, int sentences)
    {
        var words = Words(language);
        // Repeats the purchase text with a running number, "1. ... 2. ...", so the picture shows
        // which part of the message is in view. Seven sentences are used for the shrunk variant
        // and forty for the scrolling ones.
        DialogBoxUI.Show(words.BuyTitle, string.Join(" ", Enumerable.Range(1, sentences).Select(i => i + ". " + words.BuyText)), TranslateHelper.Buy, _ => { });
        driver.Frames(3);
    }

    private static EngineDriver Play(GalleryLanguage language, Action<EngineDriver, FilteredTable> fill, Action<EngineDriver> act)
    {
        Languages.Apply(language);
        // The table is loaded from disk only if no earlier screen has done so, while the language
        // is set on every run because the previous screen may have used another.
        Texts.Table ??= LocalizationTable.LoadFolder(Texts.DefaultFolder);
        Texts.Language = language.ToString();
        var table = new FilteredTable();
        var pager = new PaginatorComponent<UserPlayer>();
        var driver = new EngineDriver(e => Build(e, table, pager, language));
        // Set before any callback can call DialogBoxUI.Show, so that the dialog looks for its host
        // in this driver's scene. The hook is static: the next Play points it at its own scene.
        DialogBoxUI.FindScene = () => driver.Scene;
        driver.Frames(2);
        // The order matters from here on: the pager is initialised, then the table is filled, and
        // only then is the table's dataList handed to the pager, because the fill is what supplies
        // the list's players.
        pager.initialize(137, 12, _ => { });
        fill(driver, table);
        pager.SetData(table.dataList, 24);
        driver.Frames(16);
        act(driver);
        return driver;
    }

    private static Node Build(EngineContext engine, FilteredTable table, PaginatorComponent<UserPlayer> pager, GalleryLanguage language)
    {
        var words = Words(language);
        // One table node is shared by the chips, which filter it, by the pager and by the card
        // that shows it, so all of them act on the same table.
        var tableNode = PlayerTableLayout.Table(table).Named("PlayerTable");
        var chips = Row(
                Styled.Words(Texts.Get("TableFilters") ?? "", Theme.Type.Caption, Zelvo.Engine.Text.FontWeight.Medium, Theme.Colors.Muted).Width(64),
                Chip("GK", tableNode), Chip("DF", tableNode), Chip("MD", tableNode), Chip("ST", tableNode),
                Spacer(),
                BusyButtonLayout.BusyButton("Buy", _ => { }, out _))
            .Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight);
        var page = Node("Page", PageBackground(),
            Column(
                    Title(words.SquadTitle),
                    Card(chips, Node("Table", tableNode.Fill()).Grow(), PaginatorLayout.Pager(pager, tableNode)).Grow())
                .Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill()).Fill();
        // Popups follows the page among the children, so a dialog is drawn over it. The tag is how
        // the dialog code recognises its host, and the Layer child belongs to that host.
        return Node("Main", page, Node("Popups", Node("Layer").Fill()).Tagged(DialogBoxUI.HostTag).Fill()).Fill();
    }

    /// <summary>A position chip, filtering on the player's position code.</summary>
    private static Node Chip(string position, Node table) =>
        Node("Chip " + position, new Box { Color = BaseFilterButton<UserPlayer>.OffColor, CornerRadius = Theme.Corner.Button }, new Button(),
                new FilterButton { address = "PositionName", key = position, tableObject = table },
                Figure(position, Theme.Type.Body).Setup<Zelvo.Engine.Text.Label>(l => { l.Align = Zelvo.Engine.Text.TextAlign.Center; l.Color = Theme.Colors.OnAction; }).Fill())
            .Size(56, 34).Width(56);

    private static UserPlayer[] Squad(GalleryLanguage language)
    {
        var names = Words(language).Names;
        // One entry per name, as with the shirt numbers below: a thirteenth name would run past
        // the end of both arrays. These codes differ from the chips' DF, MD and ST, because the
        // chips filter on PositionName and not on this field.
        string[] positions = ["GK", "DEF", "DEF", "DEF", "MID", "MID", "MID", "ATT", "ATT", "MID", "DEF", "ATT"];
        return names.Select((n, i) =>
        {
            // The remainders spread the values without chance. Skill cycles through 6, 7 and 8,
            // and age stays between 19 and 33: i = 2 gives 19 + 14 = 33. Each player has just one
            // price: i = 3 costs 55 diamonds and no coins, i = 1 costs 3550 coins. Cards and the
            // injury go to chosen indexes, so that marked and unmarked rows both appear.
            var skill = 6 + i * 5 % 5 + i % 3;
            return new UserPlayer
            {
                id = i + 1,
                name = n,
                position = positions[i],
                shirtnumber = new[] { 1, 4, 5, 3, 8, 6, 10, 9, 11, 14, 2, 19 }[i],
                age = 19 + i * 7 % 15,
                cond = 18 + i * 37 % 82,
                power = 30 + i * 23 % 70,
                confidence = 45 + i * 13 % 55,
                form = 1 + i % 5,
                talent = 1 + i % 5,
                coin_price = i % 3 == 0 ? 0 : 1200 + i * 2350,
                diamond_price = i % 3 == 0 ? 40 + i * 5 : 0,
                time = 1_735_000_000 + i * 86_400 * 9,
                Userplayercard = Cards(i % 4 == 1 ? 1 : i == 6 ? 2 : 0, i == 8 ? 1 : 0),
                injury = i == 5 ? 3 : 0,
                pacc = skill,
                dexterity = skill + 1,
                stamina = skill,
                balance = skill - 1,
                teamwork = skill,
                gkhandle = skill,
                gkreflex = skill,
                gktake = skill,
                gkthrow = skill,
                tackling = skill,
                marking = skill,
                speed = skill,
                accuracy = skill,
                placekick = skill,
                playmaking = skill,
                control = skill,
                curve = skill,
            };
        }).ToArray();
    }

    /// <summary>
    /// Yellow cards come before red ones, and two zeros give an empty array, not null. Repeat puts
    /// the same object in twice, so a player's two yellow cards are one shared instance.
    /// </summary>
    private static UserPlayerCard[] Cards(int yellow, int red) =>
        [.. Enumerable.Repeat(new UserPlayerCard { card = "yellowcard" }, yellow), .. Enumerable.Repeat(new UserPlayerCard { card = "redcard" }, red)];

    /// <summary>
    /// Within this file Texts means the localisation class, so the gallery's own strings need a
    /// type of another name.
    /// </summary>
    private sealed record Texts2(string SquadTitle, string BuyTitle, string BuyText, string[] Names);

    /// <summary>
    /// Each language must list twelve names, because Squad pairs them by index with its positions
    /// and shirt numbers.
    /// </summary>
    private static Texts2 Words(GalleryLanguage language) => language switch
    {
        GalleryLanguage.Farsi => new("بازیکنان تیم", "خرید بازیکن", "کاوه رستمی را به قیمت ۱۲ هزار سکه می‌خری؟",
            ["امیر صادقی", "کاوه رستمی", "بهروز نادری", "سینا فرهادی", "مهدی کریمی", "آرش توکلی", "رضا یگانه", "پویا احمدی", "نیما شریفی", "علی مرادی", "حامد زارعی", "فرهاد نوری"]),
        GalleryLanguage.Arabic => new("لاعبو الفريق", "شراء لاعب", "هل تشتري كاوه رستمي مقابل ١٢ ألف عملة؟",
            ["عمر الحسن", "كاوه رستمي", "سالم العلي", "يوسف ناصر", "خالد منصور", "طارق سعيد", "مازن فؤاد", "حسن جابر", "فيصل عادل", "زياد كريم", "نادر سامي", "رامي وليد"]),
        _ => new("Squad", "Buy player", "Buy Kaveh Rostami for 12 K coins?",
            ["Amir Sadeghi", "Kaveh Rostami", "Ben Nader", "Sina Farhadi", "Mehdi Karimi", "Arash Tavakoli", "Reza Yegane", "Pouya Ahmadi", "Nima Sharifi", "Ali Moradi", "Hamed Zarei", "Farhad Nouri"]),
    };
}
