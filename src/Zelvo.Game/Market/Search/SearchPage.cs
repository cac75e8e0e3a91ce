/*
 * Builds the search tab and wires it both ways to the shared search record. Build makes the range
 * sliders and hands them to three panel components, which paint them through PaintSlider when
 * shown or when a group button calls SetCategory. Price and currency edits go into the record
 * through SearchFilters; the search button has the controller post that record, and its Found
 * event fills the table. Price texts and currency boxes are read from the record only during
 * Build.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Players;
using Zelvo.Game.Toolkit.UIUtils;
using static Zelvo.Engine.Building.Ui;
using Slider = Zelvo.Game.Toolkit.UIUtils.Slider;

namespace Zelvo.Game.Market.Search;

/// <summary>
/// The search tab: position groups, the personal, public and position-skill ranges, the price ends and currency,
/// the search button and the players found. Every control paints from the shared record whenever the page is shown
/// or a group is chosen, so what is on screen is what the next search posts.
/// </summary>
public static class SearchPage
{
    public const string PageName = "PlayerSearch";

    /// <summary>The width of a result row's buy button, which the heading keeps free so its captions stand over their values.</summary>
    private const float BuyWidth = 90;

    public static Node Build(SearchPlayerController controller)
    {
        // The price listeners keep this instance, while the panels and the controller read the
        // static property anew, so a Reset has to come before Build.
        var data = CollectSearchPlayerInfo.searchData;
        var sliders = new Dictionary<string, Slider>();
        Node Range(string field, string key)
        {
            // "talent" gives 2, 10 and 1; a field without its own case, such as "pacc", gives 20,
            // 100 and 10.
            var (min, max, gap) = SearchFilters.Bounds(field);
            var node = RangeSliders.Build(field, Texts.Get(key) ?? key, min, max, gap, out var slider, out _);
            sliders[field] = slider;
            return node.Add(new UILocalize { key = key });
        }

        // ToArray makes Range run now: a lazy Select would leave the dictionary empty and the
        // lookups below would throw.
        var personalRanges = SearchFilters.Personal.Select(f => Range(f, f == "age" ? "age" : "TablePower")).ToArray();
        var publicRanges = SearchFilters.Public.Select(f => Range(f, f)).ToArray();
        var personal = new CollectPersonalSerachPlayerInfo { ageSlider = sliders["age"], overall_powerSlider = sliders["overall_power"] };
        var common = new CollectPublicSerachPlayerInfo
        {
            paccSlider = sliders["pacc"],
            dexteritySlider = sliders["dexterity"],
            staminaSlider = sliders["stamina"],
            balanceSlider = sliders["balance"],
            confidenceSlider = sliders["confidence"],
            teamworkSlider = sliders["teamwork"],
            wfusageSlider = sliders["wfusage"],
            talentSlider = sliders["talent"],
            amenitySlider = sliders["amenity"],
        };

        // The four position-skill slots: the sliders are renamed after the group's fields.
        var special = new CollectSpecialSerachPlayerInfo();
        // The bounds 20, 100 and 10 match the default case of Bounds, which covers the position
        // skills, so a slot can change its field and keep its bounds.
        special.Slots = Enumerable.Range(0, 4).Select(i =>
        {
            var node = RangeSliders.Build("Slot" + i, "", 20, 100, 10, out var slider, out var caption).Named("Slot" + i);
            return new CollectSpecialSerachPlayerInfo.Slot(node, slider, caption);
        }).ToArray();

        var groupButtons = Tabs.TabStrip(SearchFilters.Groups.Select(g => "SearchGroup" + g).ToArray(), out var groupTabs, Math.Max(0, Array.IndexOf(SearchFilters.Groups, data.position)));
        for (var i = 0; i < groupTabs.Length; i++)
        {
            // Copied because the closures share the loop's i, which has passed the last group by
            // the time a button is pressed.
            var cat = SearchFilters.Groups[i];
            groupTabs[i].OnValueChanged.Listen(on =>
            {
                if (on)
                    special.SetCategory(cat);
            });
        }

        var minPrice = Fields.NumberField("MinPrice", out var minInput).Named("MinPrice");
        var maxPrice = Fields.NumberField("MaxPrice", out var maxInput).Named("MaxPrice");
        minInput.Text = SearchFilters.PriceText(data.Price.First);
        maxInput.Text = SearchFilters.PriceText(data.Price.Second);
        // Every keystroke reaches the record, so a search pressed while typing posts what the field shows.
        minInput.OnValueChanged.Listen(t => SearchFilters.SubmitPrice(data, t, true));
        maxInput.OnValueChanged.Listen(t => SearchFilters.SubmitPrice(data, t, false));
        // Only the end of an edit rewrites the field: "0" becomes empty. The keystroke listeners
        // drop SubmitPrice's result, so the text is left alone during typing.
        minInput.OnEndEdit.Listen(_ => controller.SubmitMinPrice(minInput));
        maxInput.OnEndEdit.Listen(_ => controller.SubmitMaxPrice(maxInput));

        var coin = Fields.CheckBox("coin", out var coinToggle, data.priceType == "coin").Named("Coin");
        var diamond = Fields.CheckBox("diamond", out var diamondToggle, data.priceType == "diamond").Named("Diamond");
        var currencies = new ToggleGroup();
        coinToggle.Group = currencies;
        diamondToggle.Group = currencies;
        // SetCurrency ignores false, so the box being switched off cannot overwrite the currency
        // of the one switched on, whichever event comes first.
        coinToggle.OnValueChanged.Listen(controller.SetCoinPrice);
        diamondToggle.OnValueChanged.Listen(controller.SetDiamondPrice);

        var table = new FilteredTable { ShouldReSelectAfterRepaint = false };
        var results = PlayerTableLayout.Table(table, tail: BuyWidth).Named("Results");
        table.TableRowObject = () =>
        {
            var row = new SearchPlayerBuyRow { searchPlayerController = controller };
            var buy = BusyButtonLayout.BusyButton("Buy", b => row.OnBuyButtonClick(b), out _).Named("BuyButton").Width(BuyWidth);
            return PlayerRowLayout.Build(row, null, buy);
        };
        var nobody = Styled.EmptyNotice(Texts.Get("SearchFoundNobody") ?? "").Named("FoundNobody").Hidden();
        // The controller sets Response before raising Found, so FoundNobody judges this same
        // reply. It needs a successful one, so a failed search leaves the notice hidden.
        controller.Found += players =>
        {
            table.OnObjectChange(players);
            nobody.SetActive(controller.FoundNobody);
        };

        var search = BusyButtonLayout.BusyButton("Search", b => controller.SearchUserPlayers(b.HideLoading), out _).Named("SearchButton");
        // The grid holds two personal, four slot and nine public ranges. The panels sit on its
        // node as components and know their sliders by reference, not through the base's search of
        // child nodes.
        var filters = Styled.Card(
                groupButtons,
                Grid(new System.Numerics.Vector2(228, 46), 10, personalRanges.Concat(special.Slots.Select(s => s.Row)).Concat(publicRanges))
                    .Named("Public").Add(personal, special, common),
                Row(minPrice.Grow(), maxPrice.Grow(), coin.Width(110), diamond.Width(110), search).Spacing(10).Height(Theme.Space.ButtonHeight))
            .Spacing(10).Named("Filters").Add(new Form { Submit = search });
        var needManager = Styled.EmptyNotice(Texts.Get("NeedTransferManager") ?? "").Named("NeedManager");
        var sellFire = Column(filters, Stack(results, nobody).Grow()).Spacing(12).Named("SellFireParent").Fill();
        var page = Node(PageName, Styled.PageBackground(), Stack(sellFire, needManager).Padding(16).Fill()).Fill();
        page.Add(new ShownHook(() =>
        {
            var manager = SearchPlayerController.HasTransferManager;
            sellFire.SetActive(manager);
            needManager.SetActive(!manager);
        }));
        return page;
    }

    /// <summary>Moves a slider to the record's range of its field, both ends at once; a field of no range leaves it.</summary>
    public static void PaintSlider(Slider slider, UserPlayerSearchData data, string field)
    {
        // Reflection yields null for a name that is no public field or not a float pair. The casts
        // drop fractions, so 20.9 becomes 20.
        if (SearchFilters.Range(data, field) is { } r)
            slider.SetValues((int)r.First, (int)r.Second);
    }
}
