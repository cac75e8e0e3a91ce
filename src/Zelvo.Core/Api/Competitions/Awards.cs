using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Competitions;

public class Award : ServerObject
{
    public enum AwardState
    {
        Soon = 0,
        Started = 1,
        Ended = 2,
    }

    public string? name;

    /// <summary>Picture name of the award's banner.</summary>
    public string? banner;
    public int starttime;
    public int endtime;
    public AwardState state;
    public string? howtowin;
}

/// <summary>A prize and its winner.</summary>
public class AwardGift : ServerObject
{
    public string? reward;
    public User? User;
}

/// <summary>One award with its prizes; its id is the award's.</summary>
public class AwardItem : ServerObject
{
    public Award? Award;
    public AwardGift[]? Awardgift;

    public override long id
    {
        get => Award?.id ?? 0;
        set
        {
            if (Award != null)
                Award.id = value;
        }
    }
}

public class AwardData
{
    public Award[]? allAwards;

    /// <summary>The award shown when the screen opens.</summary>
    public AwardItem? awardInfo;
}

/// <summary>One page of an award's ranking.</summary>
public class AwardRankingItem : ServerObject
{
    public UserResult[]? result;
    public int countSelf;
    public int countAll;
    public int? countFirst;
    public int pageNumber;
}

public class AwardTableLeague
{
    public class AwardIndex
    {
        public int index;
        public string? name;
    }

    public AwardIndex? LeagueInfo;
    public AwardLeagueTableItem[]? LeagueTable;
}

public class AwardLeagueTableItem
{
    public long id;
    public string? leagueName;
}
