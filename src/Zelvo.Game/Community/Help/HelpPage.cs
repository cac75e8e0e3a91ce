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
    public const int TopicButtons = 8;

    public sealed record Built(Node Page, HelpController Controller, ChangeTabOnClick Support, Func<string?> ShownTopic, Action<string> ShowTutorial);

    public static Built Build(HelpController controller)
    {
        string? shown = null;
        var buttons = new Node[TopicButtons];
        var icons = Column().Named("Icons").Spacing(8);
        for (var i = 0; i < TopicButtons; i++)
            icons.Add(buttons[i] = Node("Topic" + i).Height(Theme.Space.RowHeight).Hidden());

        var title = Styled.Title("").Named("Title");
        var desc = CommunityParts.Wrapped("Desc", "", Theme.Type.Body, Theme.Colors.Muted);
        var topicList = CommunityParts.ScrollColumn("Questions", out var grid, out _, 8);
        var topicCard = Styled.Card(title, desc, Styled.Divider(), topicList).Named("Topic").Grow();

        var resultList = CommunityParts.ScrollColumn("Results", out var results, out _, 8);
        var noResult = Styled.EmptyNotice(Texts.Get("Help_NoResult") ?? "").Add(new UILocalize { key = "Help_NoResult" }).Named("NoResult").Height(60).Hidden();
        var field = Fields.Field("Help_Search", out var input, icon: MaterialIconKind.Magnify).Named("SearchInput").Width(300);
        input.CharacterLimit = 100;
        void Search() => controller.Search(input.Text);
        input.OnSubmit.Wire(_ => Search());
        void CloseSearch()
        {
            input.Text = "";
            controller.CloseSearch();
        }

        var searchPanel = Styled.Card(
                Row(Styled.Heading(Texts.Get("Help_SearchResults") ?? "").Add(new UILocalize { key = "Help_SearchResults" }).Grow(),
                    Buttons.IconButton(MaterialIconKind.Close, CloseSearch, 32).Named("CloseSearch")).Height(36),
                noResult, resultList)
            .Named("SearchPanel").Grow().Hidden();
        var state = Styled.EmptyNotice("").Named("State").Hidden();

        void ShowTutorial(string key)
        {
            if (controller.Topics?.GetValueOrDefault(key) is not { } topic)
                return;
            shown = key;
            title.Require<Label>().Text = topic.title ?? "";
            desc.Require<Label>().Text = HelpText.stringParser(topic.desc);
            CommunityParts.Clear(grid);
            foreach (var (question, answers) in topic.content ?? [])
                grid.Add(HelpExpander(question, HelpText.stringParser(answers is { Length: > 0 } ? answers[0] : "")));
            PaintButtons();
        }

        void PaintButtons()
        {
            var keys = controller.Topics?.Keys.ToArray() ?? [];
            for (var i = 0; i < TopicButtons; i++)
            {
                var button = buttons[i];
                CommunityParts.Clear(button);
                // Surplus buttons stay hidden.
                if (i >= keys.Length)
                {
                    button.SetActive(false);
                    continue;
                }

                var key = keys[i];
                button.Name = key;
                button.Add(TopicButton(key, controller.Topics![key], key == shown, () => ShowTutorial(key)).Fill());
                button.SetActive(true);
            }
        }

        controller.Changed += () =>
        {
            state.SetActive(controller.Loading || controller.Failed);
            state.Require<Label>().Text = Texts.Get(controller.Failed ? "Help_Failed" : "Help_Loading") ?? "";
            if (controller.Topics is { Count: > 0 } topics && (shown == null || !topics.ContainsKey(shown)))
                ShowTutorial(topics.Keys.First());
            else
                PaintButtons();
        };
        controller.Searched += () =>
        {
            var found = controller.Results;
            searchPanel.SetActive(found != null);
            topicCard.SetActive(found == null);
            noResult.SetActive(found is { Length: 0 });
            CommunityParts.Clear(results);
            foreach (var item in found ?? [])
                results.Add(HelpExpander(item.key ?? "", item.value ?? "").Named("Result " + item.id));
        };

        var support = new ChangeTabOnClick { bagKey = "Messages", bagValue = "show_support" };
        var supportButton = Buttons.QuietButton("Help_Support", support.OnClick, MaterialIconKind.FaceAgent).Named("Support").Add(support);
        var page = Node(PageName, Styled.PageBackground(),
                Column(
                        Row(Styled.Title(Texts.Get("Menu_Help") ?? "").Add(new UILocalize { key = "Menu_Help" }).Grow(), field,
                            Buttons.IconButton(MaterialIconKind.Magnify, Search, Theme.Space.ButtonHeight).Named("SearchButton"), supportButton)
                            .Spacing(8).Height(Theme.Space.ButtonHeight),
                        state,
                        Row(Styled.Card(icons).Named("Topics").Width(260), Stack(topicCard, searchPanel).Named("Content").Grow()).Spacing(12).Grow())
                    .Spacing(12).Padding(16).Fill())
            .Add(new PageData(controller.OnGetData), new ClearSearchOnHide { Close = CloseSearch }).Fill();
        return new Built(page, controller, support, () => shown, ShowTutorial);
    }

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

    /// <summary>One question that opens to its answer below it.</summary>
    public static Node HelpExpander(string question, string answer)
    {
        var arrow = new Icon { Kind = MaterialIconKind.ChevronDown, Color = Theme.Colors.Muted };
        var answerNode = CommunityParts.Wrapped("Answer", answer, Theme.Type.Body, Theme.Colors.Muted).Hidden();
        var button = new Button();
        button.OnClick.Listen(() =>
        {
            var open = !answerNode.ActiveSelf;
            answerNode.SetActive(open);
            arrow.Kind = open ? MaterialIconKind.ChevronUp : MaterialIconKind.ChevronDown;
            Sfx.Play(s => open ? s.DragPlayerStart : s.DragPlayerRelease);
        });
        var line = Row(CommunityParts.Wrapped("Question", question, Theme.Type.Body).Grow(), Node("Arrow", arrow).Size(22, 22))
            .Named("questionParent").Spacing(8).Align(Align.Start, Align.Center).Add(new Box { Color = Color.Clear }, button).FitContent();
        return Column(line, answerNode).Named("Expander").Spacing(8).Padding(new Padding(12, 10, 12, 10))
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }).FitContent();
    }

    /// <summary>Leaving the page closes the search and empties its field.</summary>
    private sealed class ClearSearchOnHide : Component
    {
        public Action? Close;

        protected override void OnHidden() => Close?.Invoke();
    }
}
