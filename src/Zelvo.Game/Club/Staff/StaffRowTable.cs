/*
 * Paints one catalogue level as a table row and passes its button presses to the staff controller.
 * SetData is the entry point: it takes the id and kind from the record, fetches that kind's hired
 * id and salary time from the caller, and then shows the parts that fit. Employed decides between
 * the buy face and the hired face. Buy and Fire use the stored record, so they have an effect only
 * after SetData has run.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// One level of a staff kind: picture, letter, name, abilities and price, with a buy button; on the hired level the
/// fire button (or, for the two kinds that stay, the hired mark) and the time to the next salary.
/// </summary>
public sealed class StaffRowTable : BaseTableRow<BaseStaff>
{
    public StaffController? staff_controller;
    public StaffAndBuildingDB? Catalogue;

    /// <summary>Where the row's kind values come from when it paints; each grid's fill keeps its own.</summary>
    public StaffListViewCaller? Caller;

    public UserStaff.StaffType Staff;
    public long id;
    /// <summary>
    /// Serves Employed only when there is no controller; -1 means nobody is hired.
    /// </summary>
    public long CurrentStaffID = -1;
    public int CurrentSalaryTime = -1;
    public Graphic? Sprite;
    public Label? Level;
    public Graphic? LevelBack;
    public Label? Name;
    public Label? SalaryText;
    public Label? SalaryTime;
    public Label? AbilityDes1;
    public Label? AbilityDes2;
    public Image? Texture;
    public PriceUI? Price;
    public Node? BuyOK;
    public LoadingButtonView? BuyBotton;
    public LoadingButtonView? FireBotton;

    public BaseStaff? Record { get; private set; }

    /// <summary>
    /// The controller's answer wins over the stored id. With hired id 12, only the row whose id is
    /// 12 counts as employed.
    /// </summary>
    public bool Employed => (staff_controller?.GetCurrentStaffID(Staff) ?? CurrentStaffID) == id;

    /// <summary>
    /// The key under which the list keeps the row in its map, so it is meaningful only once SetData
    /// has set the id.
    /// </summary>
    public override long MyID() => id;

    public override void SetData(BaseStaff record)
    {
        Record = record;
        id = record.id;
        // Must come before the template lookup and Employed, which both depend on the kind.
        Staff = StaffTexts.KindOf(record);
        if (Caller != null)
            (CurrentStaffID, CurrentSalaryTime) = Caller.TemplateOf(Staff);
        if (Sprite != null)
            Sprite.Color = record.LevelColor;
        if (LevelBack != null)
            LevelBack.Color = record.LevelColor;
        Set(Level, record.level ?? "");
        Set(Name, record.name ?? "");
        Node.Name = record.level ?? "";
        Price?.SetData(record.fee_coin, record.fee_diamond);

        var employed = Employed;
        BuyBotton?.Node.SetActive(!employed);
        BuyOK?.SetActive(employed && !StaffTexts.CanFire(Staff));
        FireBotton?.Node.SetActive(employed && StaffTexts.CanFire(Staff));
        SalaryText?.Node.SetActive(employed);
        SalaryTime?.Node.SetActive(employed);
        // Other rows keep their old text, which does not show because the label was just hidden.
        if (employed)
            Set(SalaryTime, BuildingTexts.TimeLeft(CurrentSalaryTime, staff_controller?.Now() ?? 0).Trim());
        if (RowBackground != null)
            RowBackground.Color = employed ? Theme.Colors.Row.WithAlpha(0.6f) : Theme.Colors.Row;

        if (Texture != null)
            Texture.Picture = Catalogue?.GetStaff(record.GetType(), record.level);
        // A kind with a single ability, such as the doctor, yields null for the second line, and
        // Line then hides that label.
        var abilities = StaffTexts.Abilities(record);
        Line(AbilityDes1, abilities.ElementAtOrDefault(0));
        Line(AbilityDes2, abilities.ElementAtOrDefault(1));
    }

    public void Buy(LoadingButtonView loading)
    {
        // The controller receives HideLoading as a callback; when there is nothing to send, the
        // spinner is stopped here, or it would keep turning.
        if (Record != null && staff_controller != null)
            staff_controller.Buy(Record, loading.HideLoading);
        else
            loading.HideLoading();
    }

    public void Fire(LoadingButtonView loading)
    {
        if (Record != null && staff_controller != null)
            staff_controller.Fire(Record, loading.HideLoading);
        else
            loading.HideLoading();
    }

    private static void Line(Label? label, string? text)
    {
        label?.Node.SetActive(text != null);
        Set(label, text ?? "");
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
