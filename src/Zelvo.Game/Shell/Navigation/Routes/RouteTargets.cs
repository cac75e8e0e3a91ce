namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>The bank screen as its route adapter uses it.</summary>
public interface IBankScreen
{
    void OpenPage(string pageName, int neededAmount);
}

/// <summary>The new-message popup as its route adapter uses it.</summary>
public interface INewMessagePopup
{
    void SetReceiverTeamId(long teamId);
}

/// <summary>The saved or live match screen as its route adapter uses it.</summary>
public interface IMatchReportScreen
{
    void ShowMatch(long matchId, bool played);
}

/// <summary>The abuse report popup as its route adapter uses it.</summary>
public interface IReportAbusePopup
{
    void Clear();
}

/// <summary>A list of found managers as the search route adapter uses it.</summary>
public interface ISearchUserList
{
    void Request(string searchText, object? loading, int count, int start);

    void ShowMoreRequest(string searchText, object? loading);
}

/// <summary>Another manager's profile as its route adapter uses it.</summary>
public interface IUserProfileScreen
{
    void Request(long userId);
}
