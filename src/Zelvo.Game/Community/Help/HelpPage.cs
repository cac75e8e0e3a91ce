/*
 * Builds the help screen and wires a HelpController to the parts that draw its state. Changed
 * carries the topics to HelpView, which paints the topic buttons and the chosen topic's expanders;
 * Searched carries the results to HelpSearchList and swaps the topic card for the search panel.
 * The search panel is shared: the controller shows it on a search, and the view hides it when the
 * page is left. The handlers are attached before the page node exists, while the failure handler
 * needs that node and so comes last.
 */
using Material.Icons;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Help;

/// <summary>
/// The help page: one button per topic; a topic's description and its questions, each opening to its answer; a
/// search over every question; and a button to the support page of the messages screen.
/// </summary>
public static class HelpPage
{
    public const string PageName = "Help";
    /// <summary>
    /// HelpView paints only the places made here, in topic order. With 5 topics the last three
    /// places stay hidden; a ninth topic would get no button, though the search would still cover
    /// it.
    /// </summary>
    public const int TopicButtons = 8;

    /// <summary>
    /// What Build hands back: the page to place and the parts wired to it. Support is the component
    /// of the button in the top row, not of the one below the questions.
    /// </summary>
    public sealed record Built(Node Page, HelpController Controller, HelpView View, ChangeTabOnClick Support);

    public static Built Build(HelpController controller)
    {
        var icons = Column().Named("Icons").Spacing(8);
        // The places start hidden and empty. HelpView later renames each after its topic's key,
        // fills it and shows it.
        for (var i = 0; i < TopicButtons; i++)
            icons.Add(Node("Topic" + i).Height(Theme.Space.RowHeight).Hidden());

        var title = Styled.Title("").Named("Title");
        var desc = CommunityParts.Wrapped("Desc", "", Theme.Type.Body, Theme.Colors.Muted);
        var topicList = CommunityParts.ScrollColumn("Questions", out var grid, out _, 8);
        var topicCard = Styled.Card(title, desc, Styled.Divider(), topicList).Named("Topic").Grow();

        var resultList = CommunityParts.ScrollColumn("Results", out var results, out _, 8);
        var noResult = Styled.EmptyNotice(Texts.Get("Help_NoResult") ?? "").Add(new UILocalize { key = "Help_NoResult" }).Named("NoResult").Height(60).Hidden();
        var field = Fields.Field("Help_Search", out var input, icon: MaterialIconKind.Magnify).Named("SearchInput").Width(300);
        input.CharacterLimit = 100;
        var view = new HelpView
        {
            m_Controller = controller,
            Grid = grid,
            Icons = icons,
            Title = title.Require<Label>(),
            Desc = desc.Require<Label>(),
            Expander = () => HelpExpander.Build<HelpExpander>("Expander", out _),
            SearchInput = input,
            PaintButton = (place, key, topic, on, open) =>
            {
                // Each change of topic paints every place again, so the former button has to go
                // first or the new one would be added beside it.
                CommunityParts.Clear(place);
                place.Add(TopicButton(key, topic, on, open).Fill());
            },
        };
        controller.helpView = view;
        input.OnSubmit.Wire(_ => view.OnSearchButton());
        var searchList = new HelpSearchList { NoResult = noResult, Grid = results };
        var searchPanel = Styled.Card(
                Row(Styled.Heading(Texts.Get("Help_SearchResults") ?? "").Add(new UILocalize { key = "Help_SearchResults" }).Grow(),
                    Buttons.IconButton(MaterialIconKind.Close, () => controller.CloseSearch(input), 32).Named("CloseSearch")).Height(36),
                noResult, resultList)
            .Named("SearchPanel").Add(searchList).Grow().Hidden();
        // The view needs the panel to hide it on leaving the page, and the controller needs it to
        // show it on a search.
        view.searchParent = searchPanel;
        controller.SearchPanel = searchPanel;
        var state = Styled.EmptyNotice("").Named("State").Hidden();

        var support = new ChangeTabOnClick { bagKey = "Messages", bagValue = "show_support" };
        var supportButton = Buttons.QuietButton("Help_Support", support.OnClick, MaterialIconKind.FaceAgent).Named("Support").Add(support);
        // Below the questions of every topic: a way on to support for a question the help does not answer.
        var downSupport = new ChangeTabOnClick { bagKey = "Messages", bagValue = "show_support" };
        // Not placed in the tree here: HelpView adds it to the question grid when it first shows a
        // topic, and moves it back to the end each time, after any new expanders.
        view.DownLink = Row(Styled.Muted(Texts.Get("Help_StillAsking") ?? "").Add(new UILocalize { key = "Help_StillAsking" }).Grow(),
                Buttons.QuietButton("Help_Support", downSupport.OnClick, MaterialIconKind.FaceAgent).Named("DownLinkSupport").Add(downSupport).Width(200))
            .Named("DownLink").Spacing(8).Padding(new Padding(12, 6, 12, 6)).Height(Theme.Space.ButtonHeight + 12);

        // A reply may come back after the page was torn down by a restart; the old page then takes no notice.
        controller.Changed += () =>
        {
            if (!state.IsAlive)
                return;
            // The notice covers both waiting and failure; its text below is chosen by Failed
            // alone, so it reads as loading whenever nothing has failed.
            state.SetActive(controller.Loading || controller.Failed);
            state.Require<Label>().Text = Texts.Get(controller.Failed ? "Help_Failed" : "Help_Loading") ?? "";
            // Changed is also raised when a load starts, with Topics still null the first time;
            // the view ignores null. After a failed reload Topics keeps the earlier texts, so they
            // stay on screen under the notice.
            view.OnObjectChange(controller.Topics);
        };
        controller.Searched += () =>
        {
            if (!searchPanel.IsAlive)
                return;
            var found = controller.Results;
            // Null means no search is open, while an empty array is a search that found nothing. A
            // key without a match therefore keeps the panel up with its no-result notice, and
            // CloseSearch, which sets null, brings the topic card back. Exactly one of the two is
            // active after this.
            searchPanel.SetActive(found != null);
            topicCard.SetActive(found == null);
            // Passing null on closing also clears the old result rows.
            searchList.OnObjectChange(found);
        };

        var page = Node(PageName, Styled.PageBackground(),
                Column(
                        Row(Styled.Title(Texts.Get("Menu_Help") ?? "").Add(new UILocalize { key = "Menu_Help" }).Grow(), field,
                            Buttons.IconButton(MaterialIconKind.Magnify, view.OnSearchButton, Theme.Space.ButtonHeight).Named("SearchButton"), supportButton)
                            .Spacing(8).Height(Theme.Space.ButtonHeight),
                        state,
                        Row(Styled.Card(icons).Named("Topics").Width(260), Stack(topicCard, searchPanel).Named("Content").Grow()).Spacing(12).Grow())
                    .Spacing(12).Padding(16).Fill())
            .Add(new PageData(controller.OnGetData), view).Fill();
        // Passes true because OnGetData does nothing when given false.
        controller.FailedWith += LoadingController.TellsFailureOf(page, () => controller.OnGetData(true));
        return new Built(page, controller, view, support);
    }

    /// <summary>
    /// Makes one topic's button, with its colours fixed by whether the topic is shown at that
    /// moment. The click runs ShowTutorial, which repaints all places, so the button clicked is
    /// itself replaced by a newly coloured one.
    /// </summary>
    private static Node TopicButton(string key, HelpData topic, bool on, Action open)
    {
        var button = new Button();
        button.OnClick.Listen(open);
        return Row(Node("Icon", new Icon { Kind = TopicIcon(key), Color = on ? Theme.Colors.OnAction : Theme.Colors.Action }).Size(22, 22),
                Styled.Words(topic.title ?? "", Theme.Type.Body, FontWeight.Medium, on ? Theme.Colors.OnAction : Theme.Colors.Text).Named("Title").Grow())
            .Named("Button").Spacing(10).Padding(new Padding(12, 0, 12, 0)).Align(Align.Start, Align.Center)
            .Add(new Box { Color = on ? Theme.Colors.Action : Theme.Colors.Row, CornerRadius = Theme.Corner.Row }, button);
    }

    /// <summary>The icon of a topic by its key; the topics' own pictures are not used on the desktop.</summary>
    public static MaterialIconKind TopicIcon(string key) => key switch
    {
        "start" => MaterialIconKind.FlagCheckered,
        "tactics" => MaterialIconKind.SoccerField,
        "training" => MaterialIconKind.Dumbbell,
        "league" => MaterialIconKind.TrophyOutline,
        "market" => MaterialIconKind.SwapHorizontal,
        "club" => MaterialIconKind.OfficeBuildingOutline,
        "money" => MaterialIconKind.CashMultiple,
        "friends" => MaterialIconKind.AccountHeartOutline,
        _ => MaterialIconKind.HelpCircleOutline,
    };
}
