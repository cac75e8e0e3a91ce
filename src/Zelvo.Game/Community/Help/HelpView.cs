using Zelvo.Core.Api.Startup;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Community.Help;

/// <summary>
/// The topics: one button per topic by place under <see cref="Icons"/>, and the topic shown with its description
/// and one expander per question. Expanders are reused from one topic to the next; surplus ones go.
/// </summary>
public sealed class HelpView : Component
{
    public HelpController? m_Controller;
    public Node? Grid;
    public Node? Icons;
    public Label? Title;
    public Label? Desc;

    /// <summary>Makes one expander node.</summary>
    public Func<Node>? Expander;

    /// <summary>What stays the last child of <see cref="Grid"/>, below the questions.</summary>
    public Node? DownLink;

    public Node? searchParent;
    public TextInput? SearchInput;

    /// <summary>Draws a topic's button into its place: the key, the topic, whether it is the one shown, and the click.</summary>
    public Action<Node, string, HelpData, bool, Action>? PaintButton;

    public Dictionary<string, HelpData>? data { get; private set; }

    public List<HelpExpander> contentList { get; } = [];

    /// <summary>The key of the topic shown; null before the first.</summary>
    public string? Shown { get; private set; }

    public void OnObjectChange(Dictionary<string, HelpData>? topics)
    {
        if (topics == null)
            return;
        data = topics;
        if (Shown == null || !topics.ContainsKey(Shown))
        {
            if (topics.Count > 0)
                ShowTutorial(topics.Keys.First());
        }
        else
            PaintButtons();
    }

    public void ShowTutorial(string key)
    {
        if (data?.GetValueOrDefault(key) is not { } topic)
            return;
        Shown = key;
        if (Title != null)
            Title.Text = topic.title ?? "";
        if (Desc != null)
            Desc.Text = HelpText.stringParser(topic.desc);
        foreach (var expander in contentList)
            expander.Answer?.Node.SetActive(false);
        var questions = (topic.content ?? []).ToList();
        for (var i = 0; i < questions.Count; i++)
        {
            if (i >= contentList.Count)
            {
                if (Grid == null || Expander == null)
                    break;
                var made = Expander();
                Grid.Add(made);
                contentList.Add(made.Require<HelpExpander>());
            }

            var (question, answers) = questions[i];
            contentList[i].Fill(question, HelpText.stringParser(answers is { Length: > 0 } ? answers[0] : ""));
        }

        while (contentList.Count > questions.Count)
        {
            var surplus = contentList[^1];
            contentList.RemoveAt(contentList.Count - 1);
            surplus.Node.Scene?.DestroyNow(surplus.Node);
        }

        if (DownLink != null && Grid != null)
        {
            if (DownLink.Parent != Grid)
                Grid.Add(DownLink);
            DownLink.SetAsLastSibling();
        }

        PaintButtons();
    }

    public void OnSearchButton() => m_Controller?.Search(SearchInput?.Text);

    /// <summary>Hides and shows the questions again, so their layout is rebuilt.</summary>
    public void Refresh()
    {
        if (Grid == null)
            return;
        Grid.SetActive(false);
        Grid.SetActive(true);
    }

    /// <summary>Leaving the page closes the search and empties its field.</summary>
    protected override void OnHidden()
    {
        searchParent?.SetActive(false);
        if (SearchInput != null)
            m_Controller?.CloseSearch(SearchInput);
    }

    private void PaintButtons()
    {
        if (Icons == null)
            return;
        var keys = data?.Keys.ToArray() ?? [];
        for (var i = 0; i < Icons.ChildCount; i++)
        {
            var place = Icons.GetChild(i);
            // Surplus buttons stay hidden.
            if (i >= keys.Length)
            {
                place.SetActive(false);
                continue;
            }

            var key = keys[i];
            place.Name = key;
            PaintButton?.Invoke(place, key, data![key], key == Shown, () => ShowTutorial(key));
            place.SetActive(true);
        }
    }
}
