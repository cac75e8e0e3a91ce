using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Cup;

/// <summary>
/// The bracket, final first in the reply: entry 0 the final, 1-2 the semi-finals, 3-6 the quarter-finals, 7-12 the
/// last sixteen. The two clubs that enter in the quarter-finals come from entries 4 and 5. A tie the reply lacks is
/// blank; an empty bracket shows the notice.
/// </summary>
public sealed class KnockoutTableView : BoundView<KnockoutItem[]>
{
    public const int Ties = 13;

    public KnockoutTableNode? FinalNode;
    public KnockoutTableNode? SemiFinal1;
    public KnockoutTableNode? SemiFinal2;
    public KnockoutTableNode? Quarter1;
    public KnockoutTableNode? Quarter2;
    public KnockoutTableNode? Quarter3;
    public KnockoutTableNode? Quarter4;
    public KnockoutTableNode? Eighth1;
    public KnockoutTableNode? Eighth2;
    public KnockoutTableNode? Eighth3;
    public KnockoutTableNode? Eighth4;
    public KnockoutTableNode? Eighth5;
    public KnockoutTableNode? Eighth6;
    public KnockoutTableNodeWinner? Winner1;
    public KnockoutTableNodeWinner? Winner2;
    public Node? KnockOutTableObject;
    public Node? NotPrompt;

    /// <summary>The club entering through a quarter-final: the tie's known club, else its match's club on that side.</summary>
    public static User? EntryClub(KnockoutItem? item, bool home)
    {
        if ((item?.Home?.User ?? item?.Away?.User) is { } known)
            return known;
        var match = KnockoutTableNode.MatchOf(item);
        return home ? match?.Home?.user : match?.Away?.user;
    }

    /// <summary>The tie nodes in reply order: entry i paints node i.</summary>
    public KnockoutTableNode?[] InReplyOrder() =>
        [FinalNode, SemiFinal1, SemiFinal2, Quarter1, Quarter2, Quarter3, Quarter4, Eighth1, Eighth2, Eighth3, Eighth4, Eighth5, Eighth6];

    public override void OnObjectChange(object? data)
    {
        if (data is not KnockoutItem[] items)
            return;
        KnockOutTableObject?.SetActive(items.Length > 0);
        NotPrompt?.SetActive(items.Length == 0);
        if (items.Length == 0)
            return;
        KnockoutItem? At(int i) => i < items.Length ? items[i] : null;
        Winner1?.SetName(EntryClub(At(4), home: true));
        Winner2?.SetName(EntryClub(At(5), home: false));
        var nodes = InReplyOrder();
        for (var i = 0; i < nodes.Length; i++)
            nodes[i]?.SetData(At(i));
    }
}
