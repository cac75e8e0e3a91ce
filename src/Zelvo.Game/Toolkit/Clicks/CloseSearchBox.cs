using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Resets a search box when it is hidden: the search button is clicked (showing every entry) and the text cleared.</summary>
public sealed class CloseSearchBox : Component
{
    public Button? SearchButton;
    public Label? SerachLable;

    protected override void OnHidden()
    {
        SearchButton?.OnClick.Invoke();
        ClearText();
    }

    public void ClearText()
    {
        if (SerachLable != null)
            SerachLable.Text = "";
    }
}
