namespace Zelvo.Game.Community.UserSearch;

/// <summary>
/// The page of all results and its page buttons, four a page. Each asks for a window of the last search; the reply then sets the
/// page labels. The last page is the list's last four results, whatever page they start in, and none of the buttons asks
/// for a start below zero.
/// </summary>
public sealed class SearchAllUserView(SearchUserController controller)
{
    public const int PerPage = SearchUserController.PageLength;

    public int curFirst => controller.Data?.countFirst ?? 0;

    public int count => controller.Data?.count ?? 0;

    public int totalPage => (int)Math.Ceiling(count / (double)PerPage);

    public int curPage => curFirst / PerPage;

    public void NetxPage()
    {
        if (curFirst + PerPage < count)
            controller.ReloadData(curFirst + PerPage);
    }

    public void PrevPage()
    {
        if (curFirst - PerPage >= 0)
            controller.ReloadData(curFirst - PerPage);
    }

    public void FirstPage()
    {
        if (curFirst != 0)
            controller.ReloadData(0);
    }

    public void LastPage()
    {
        var last = Math.Max(0, count - PerPage);
        if (curFirst != last)
            controller.ReloadData(last);
    }

    /// <summary>Goes to a typed page number; anything but a whole number from 1 to the last page does nothing.</summary>
    public void GoToPage(string typed)
    {
        if (Toolkit.Digits.ReadWhole(typed) is { } n && n >= 1 && n <= totalPage)
            controller.ReloadData((n - 1) * PerPage);
    }
}
