/*
 * Gives each competition payload a concrete reply class that requests name as their type argument.
 */
using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Competitions;

public class LeagueTableResponse : DataResponse<LeagueTableData>
{
}

public class ResultResponse : DataResponse<ResultData>
{
}

public class KnockoutTableResponse : DataResponse<KnockoutItem[]>
{
}

/// <summary>
/// After SetData both pages are the same object, so changing one changes the other; a null item
/// still leaves data non-null, with two null pages.
/// </summary>
public class RankingResponse : DataResponse<RankingData>
{
    /// <summary>Shows one ranking page as both the all-time and the weekly page.</summary>
    public void SetData(RankingItem? item) => data = new RankingData { total = item, weekly = item };
}

public class RankingListResponse : DataResponse<RankingItem>
{
}

public class AwardResponse : DataResponse<AwardData>
{
}

public class AwardItemResponse : DataResponse<AwardItem>
{
}

public class AwardRankingRespons : DataResponse<AwardRankingItem>
{
}
