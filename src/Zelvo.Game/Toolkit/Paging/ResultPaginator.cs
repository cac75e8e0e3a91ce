using Zelvo.Core.Api.Competitions;

namespace Zelvo.Game.Toolkit.Paging;

/// <summary>The pager of the rankings and the user search.</summary>
public sealed class ResultPaginator : PaginatorComponent<UserResult>;
