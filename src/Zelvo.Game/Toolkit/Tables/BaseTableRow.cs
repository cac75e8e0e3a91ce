using System.Collections;
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Toolkit.Tables;

/// <summary>
/// The base of every table row: paints one record, is selected alone among all rows of its record type, and tells
/// its table when it is clicked.
/// </summary>
public abstract class BaseTableRow<T> : Component, IPointerClickHandler where T : ServerObject
{
    private static BaseTableRow<T>? lastSelected;

    public Graphic? RowBackground;
    public Label? RowIndex;
    public bool PlaySfx = true;
    public bool playPopupSfx;
    public BaseFilteredTable<T>? myTable;
    protected bool m_selected;

    /// <summary>The last selected row of record type T, over all tables of that type; empty once its row is gone.</summary>
    public static BaseTableRow<T>? LastSelected
    {
        get => lastSelected is { IsAlive: true } ? lastSelected : null;
        set => lastSelected = value;
    }

    public bool Selected => m_selected;

    public abstract long MyID();

    public virtual void SetSelected(bool selected) => m_selected = selected;

    public abstract void SetData(T record);

    public void SelectItem()
    {
        if (LastSelected is { } last && last != this)
            last.SetSelected(false);
        SetSelected(true);
        LastSelected = this;
    }

    public virtual void OnClick() => OnClick(true);

    public void OnClick(bool ShouldPlaySound)
    {
        SelectItem();
        if (ShouldPlaySound && PlaySfx)
            Sfx.Play(s => playPopupSfx ? s.popupSFX : s.RowClick);
        myTable?.NotifyOnPlayerChange(MyID());
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == 0)
            OnClick();
    }

    /// <summary>
    /// One frame later, glides the centring list to this row. With <paramref name="disableCenter"/> the list switches
    /// itself off as the glide starts, so it does not pull the row back afterwards, and calls <paramref name="CB"/> at its end.
    /// </summary>
    public IEnumerator SetMeToCenter(ICenterOnChild? t, bool disableCenter, Action? CB)
    {
        yield return null;
        if (t is not Component { IsAlive: true } list || !IsAlive)
            yield break;
        if (disableCenter)
        {
            if (t is Paging.UICenterOnChildBase centring)
                centring.onCenter = _ => list.Enabled = false;
            t.onFinished = CB;
        }

        t.CenterOn(Node);
    }
}
