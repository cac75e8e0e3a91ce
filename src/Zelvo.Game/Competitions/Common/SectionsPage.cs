using Zelvo.Engine.Controls;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Competitions.Common;

/// <summary>
/// A menu page made of tabs (the league and the cup under the competitions entry): the chosen tab's page shows and
/// asks for its data, also each time the menu entry opens the page again.
/// </summary>
public static class SectionsPage
{
    public const float TabWidth = 150;

    public static Node Build(string pageName, params Section[] sections)
    {
        var strip = Tabs.TabStrip(sections.Select(s => s.TitleKey).ToArray(), out var tabs, width: TabWidth * sections.Length);
        var chosen = 0;
        void Open(int index)
        {
            chosen = index;
            for (var i = 0; i < sections.Length; i++)
                sections[i].Page.SetActive(i == index);
            sections[index].OnGetData(true);
        }

        for (var i = 0; i < tabs.Length; i++)
        {
            var index = i;
            tabs[i].OnValueChanged.Wire(on =>
            {
                if (on)
                    Open(index);
            });
        }

        var pages = Stack(sections.Select(s => s.Page.Hidden())).Named("Sections").Grow();
        return Node(pageName, PageBackground(),
                Column(Row(strip, Spacer()).Named("Head").Height(Theme.Space.ButtonHeight), pages)
                    .Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill(),
                new PageData(on =>
                {
                    if (on)
                        Open(chosen);
                }))
            .Fill();
    }
}
