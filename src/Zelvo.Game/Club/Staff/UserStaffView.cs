using System.Collections;
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// One kind's card: the hired level's picture, letter, name, price and end of contract, or the hire face. A jump
/// from another screen naming this kind opens its list as if the card had been tapped.
/// </summary>
public sealed class UserStaffView : Component
{
    public UserStaff.StaffType Staff;
    public StaffController? Controller;
    public StaffAndBuildingDB? Catalogue;
    public StaffButtonManager? buttonManager;
    public Label? Name;
    public Label? Level;
    public Label? SalaryText;
    public Label? SalaryTime;
    public Image? Texture;
    public Node? icon;
    public Node? Employment;
    public Graphic? qualityBG;
    public PriceUI? price;
    public Node? PriceLine;
    public Label? StaffInfo;

    public void Bind(StaffController controller)
    {
        Controller = controller;
        controller.Changed += data => OnObjectChange(data.userStaff);
        Node.Get<Button>()?.OnClick.Listen(OnClickButtonEmployee);
        OnObjectChange(controller.Response.data?.userStaff);
    }

    // Shown, the card repaints: its price icon is loaded only in a scene, and the time left has moved on.
    protected override void OnShown() => OnObjectChange(Controller?.Response.data?.userStaff);

    public void OnObjectChange(UserStaff? club)
    {
        var hired = StaffHiring.Hired(club, Staff);
        foreach (var part in new Node?[] { Name?.Node, SalaryTime?.Node, Level?.Node.Parent, Texture?.Node, SalaryText?.Node, PriceLine })
            part?.SetActive(hired != null);
        icon?.SetActive(hired == null);
        Employment?.SetActive(hired == null);
        if (hired != null)
        {
            price?.SetData(hired.fee_coin, hired.fee_diamond);
            if (qualityBG != null)
                qualityBG.Color = hired.LevelColor;
            Set(Name, hired.name ?? "");
            Set(Level, hired.level ?? "");
            Set(SalaryText, Core.Localization.Texts.Get("EndOfContract") ?? "");
            Set(SalaryTime, BuildingTexts.TimeLeft(StaffTexts.SalaryTime(club?.Userstaff, Staff), Controller?.Now() ?? 0).Trim());
            if (Texture != null)
                Texture.Picture = Catalogue?.GetStaff(hired.GetType(), hired.level);
        }

        TakeJump();
    }

    /// <summary>The card of the kind named by the "Staff" jump takes the key and, a frame later, opens its list.</summary>
    private void TakeJump()
    {
        if (!Node.ActiveInHierarchy || !LoadingController.bag.TryGetValue(OpenStaffOnClick.BagKey, out var value)
            || !string.Equals(value as string, Staff.ToString(), StringComparison.OrdinalIgnoreCase))
            return;
        LoadingController.bag.Remove(OpenStaffOnClick.BagKey);
        StartRoutine(ClickNextFrame());
    }

    private IEnumerator ClickNextFrame()
    {
        yield return null;
        OnClickButtonEmployee();
    }

    public void OnClickButtonEmployee()
    {
        buttonManager?.OnClick(Staff);
        Set(StaffInfo, GetInfoText(Staff));
    }

    public static string GetInfoText(UserStaff.StaffType kind) => StaffTexts.GetInfoText(kind);

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
