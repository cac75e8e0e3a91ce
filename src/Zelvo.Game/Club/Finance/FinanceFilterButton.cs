using Zelvo.Core.Api.Facilities;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Club.Finance;

/// <summary>A report filter: the line's type ("income", "charge") or currency ("coin", "diamond") equals its key.</summary>
public sealed class FinanceFilterButton : BaseFilterButton<FinancesData>;
