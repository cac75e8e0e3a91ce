using Zelvo.Core.Api.Messages;
using Zelvo.Core.Transport;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Navigation.Routes;

namespace Zelvo.Game.Community.UserSearch;

/// <summary>
/// One list of found managers: the ten quick results under the search field, or the pages of four of all results.
/// A later search drops the reply of an earlier one; an empty text searches again for the last one.
/// </summary>
public sealed class SearchUserController(CommunityCalls calls) : ISearchUserList
{
    public const int QuickLength = 10;
    public const int PageLength = 4;

    private ResponsePromise? current;

    public CommunityCalls Calls { get; } = calls;

    public SearchUserResponse? m_Response;
    public int searchLength = QuickLength;
    public string SearchText = "";

    /// <summary>Shown while a search of this list runs.</summary>
    public ISpinner? loadingObj;

    /// <summary>Whether the list is shown; hidden when a search starts from the route, shown by its own reply.</summary>
    public bool IsShown { get; set; }

    /// <summary>The quick list hides while its search runs; the page of all results keeps its rows until the reply.</summary>
    public bool HideWhileSearching { get; init; }

    public bool IsLoading { get; private set; }

    public SearchUserData? Data => m_Response?.data;

    public bool ShowMore => Data?.list is { Length: > 0 } && searchLength < Data.count;

    public bool NotFound => (Data?.count ?? 0) <= 0;

    public event Action? Changed;

    public void Request(string searchText, object? loading, int length, int start)
    {
        loadingObj?.Show();
        current?.CancelRequest();
        IsLoading = true;
        if (HideWhileSearching)
            IsShown = false;
        searchLength = length;
        if (!string.IsNullOrEmpty(searchText))
            SearchText = searchText;
        var promise = current = Calls.Send(new SearchUserRequest(SearchText, searchLength, start));
        Changed?.Invoke();
        promise.Done(reply =>
        {
            if (promise != current)
                return;
            loadingObj?.Hide();
            IsLoading = false;
            IsShown = true;
            if (reply is SearchUserResponse { data: { } data } found && reply.Successful)
            {
                m_Response = found;
                // Rows are numbered in the whole result list and stand in reply order.
                for (var i = 0; i < (data.list?.Length ?? 0); i++)
                    data.list![i].RowIndex = data.countFirst + i + 1;
            }

            Changed?.Invoke();
        });
    }

    public void ShowMoreRequest(string searchText, object? loading) => Request(searchText, loading, PageLength, 0);

    public void ShowMoreRequest(string searchText, object? loading, int start, int length) => Request(searchText, loading, length, start);

    public void ReloadData(int start) => ShowMoreRequest("", null, start, PageLength);

    public void Hide()
    {
        current?.CancelRequest();
        IsShown = false;
        IsLoading = false;
        Changed?.Invoke();
    }
}
