using System.Globalization;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Toolkit.Paging;

/// <summary>
/// Pages a long server list through one table: it knows the total and the page size, shows the page and the page
/// count, and asks its screen for a page by the index of the page's first record (pages count from 1). The page
/// label is the page field's own text, so what the player types is what <see cref="SetPage"/> reads.
/// </summary>
public class PaginatorComponent<T> : Component where T : ServerObject
{
    public Label? CurrentPage;
    public Label? MaxPage;
    public Node? Table;
    public TextInput? inputLable;
    public BaseFilteredTable<T>? m_table;
    public int numberInPage = 1;
    public int maxNumber;
    public int currentPage;
    public Action<int>? reloadData;

    public bool isInited() => maxNumber != 0;

    public int PageCount => numberInPage <= 0 ? 0 : (maxNumber + numberInPage - 1) / numberInPage;

    protected override void Awake()
    {
        if (inputLable != null)
        {
            CurrentPage ??= inputLable.TextLabel;
            inputLable.OnSubmit.Wire(_ => SetPage());
        }
    }

    public void initialize(int maxNumber, int numberInPage, Action<int>? callback)
    {
        this.maxNumber = maxNumber;
        // A page size of 0 would divide by zero; one record a page is the nearest sense.
        this.numberInPage = Math.Max(1, numberInPage);
        reloadData = callback;
        if (MaxPage != null)
            MaxPage.Text = PageCount.ToString(CultureInfo.InvariantCulture);
        m_table = Table?.GetInChildren<BaseFilteredTable<T>>(includeInactive: true);
        if (m_table != null)
            m_table.KeepDataOrder = true;
    }

    public void SetData(T[]? data, int start)
    {
        currentPage = start / Math.Max(1, numberInPage) + 1;
        ShowPage();
        m_table?.OnObjectChange(data);
    }

    public void NextPage()
    {
        if (MaxPageNumber() is not { } max || currentPage >= max || reloadData == null)
            return;
        reloadData(currentPage * numberInPage);
        currentPage++;
        ShowPage();
    }

    public void PreviousPage()
    {
        if (currentPage <= 1 || reloadData == null)
            return;
        reloadData((currentPage - 2) * numberInPage);
        currentPage--;
        ShowPage();
    }

    public void FirstPage()
    {
        if (currentPage > 1)
            reloadData?.Invoke(0);
    }

    public void LastPage()
    {
        if (MaxPageNumber() is { } max && currentPage < max)
            reloadData?.Invoke(numberInPage * (max - 1));
    }

    public void SetPage()
    {
        var max = MaxPageNumber() ?? 0;
        if (Digits.Read(CurrentPage?.Text) is not { } page)
        {
            OutOfRange();
            return;
        }

        if (page >= 1 && page <= max)
        {
            reloadData?.Invoke((page - 1) * numberInPage);
            currentPage = page;
            return;
        }

        OutOfRange();
        page = page < 1 ? Math.Min(1, max) : max;
        currentPage = page;
        ShowPage();
        reloadData?.Invoke(Math.Max(0, page - 1) * numberInPage);
    }

    private static void OutOfRange() =>
        DialogBoxUI.Show(TranslateHelper.Error, Texts.Get("OutOfRange") ?? "", DialogBoxButton.Ok, null);

    private int? MaxPageNumber() =>
        Digits.Read(MaxPage?.Text);

    private void ShowPage()
    {
        var text = currentPage.ToString(CultureInfo.InvariantCulture);
        if (inputLable != null)
            inputLable.SetTextWithoutNotify(text);
        else if (CurrentPage != null)
            CurrentPage.Text = text;
    }
}
