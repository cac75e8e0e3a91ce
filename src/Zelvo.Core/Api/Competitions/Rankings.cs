using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Competitions;

/// <summary>One user row of a ranking or search; its id is the user's.</summary>
public class UserResult : ServerObject
{
    public User? User;
    public UserTrophy? Usertrophy;
    public int? RowIndex;

    public override long id
    {
        get => User?.id ?? 0;
        set => base.id = value;
    }
}

/// <summary>One page of a ranking.</summary>
public class RankingItem
{
    public int countAll;

    /// <summary>The rank of the page's first row, minus one.</summary>
    public int? countFirst;

    /// <summary>The signed-in user's place.</summary>
    public int countSelf;
    public int? pageNumber;
    public UserResult[]? result;
}

public class RankingData
{
    public RankingItem? total;
    public RankingItem? weekly;
}

/// <summary>One point of a user's rank history.</summary>
public class RankingChartItem : ServerObject
{
    public int rank;
    public int time;
}
