using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// A compact card of one staff kind's hired member, for pages that depend on him (the transfer manager on the market):
/// his picture, name, letter and ability, or the hire face and the kind's description. Shown, it reads the club's
/// staff, so a hire made on the staff screen is on it the next time the page opens.
/// </summary>
public sealed class SimpleStaffUI : Component
{
    public UserStaff.StaffType type = UserStaff.StaffType.Transfermanager;
    public StaffAndBuildingDB? Catalogue;
    public Image? texture;
    public Image? icon;
    public Label? managerName;
    public Label? Ability;
    public Label? Level;
    public Label? TrainPerPerson;
    public Graphic? backColor;

    /// <summary>The localisation key of the ability line, a format with {0}.</summary>
    public string Key = "";

    public Node? ManagerData;
    public Node? NeedManager;

    public BaseStaff? manager { get; private set; }

    protected override void OnShown()
    {
        Repaint(StaffHiring.Hired(InstanceManager.Instance?.myStaffs, type));
        var hired = manager != null;
        ManagerData?.SetActive(hired);
        NeedManager?.SetActive(!hired);
    }

    public void Repaint(BaseStaff? member)
    {
        manager = member;
        texture?.Node.SetActive(member != null);
        icon?.Node.SetActive(member == null);
        if (member == null)
        {
            Set(Level, "-");
            Set(managerName, "-");
            Set(Ability, StaffTexts.GetInfoText(type));
            if (icon != null)
                icon.Picture = Catalogue?.GetEmploymentIcon(type);
            return;
        }

        var abilities = member.Abilities;
        Set(managerName, member.name ?? "");
        Set(Ability, Format(Key, abilities.ElementAtOrDefault(0)));
        if (texture != null)
            texture.Picture = Catalogue?.GetStaff(member.GetType(), member.level);
        Set(Level, member.level ?? "");
        if (backColor != null)
            backColor.Color = member.LevelColor;
        Set(TrainPerPerson, Format("EachPlayerTrain", abilities.ElementAtOrDefault(1)));
    }

    private static string Format(string key, string? value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get(key) ?? "{0}", value ?? "");

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
