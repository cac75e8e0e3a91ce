using Zelvo.Core.Api.Players;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>A filter chip over players.</summary>
public class FilterButton : BaseFilterButton<UserPlayer>
{
    public void OnClicked() => OnClick();
}
