using Zelvo.Core.Api.Matches;
using Zelvo.Game.Community.Common;

namespace Zelvo.Game.Community.Profile;

/// <summary>The club's recent matches, in the order the server sent them.</summary>
public sealed class UserProfileMatchDetailsList : PaintWhenShownTable<Match>
{
    public UserProfileMatchDetailsList()
    {
        AutoSelectFirstRow = false;
        KeepDataOrder = true;
        TableRowObject = UserProfileMachDetailsRow.Build;
    }
}
