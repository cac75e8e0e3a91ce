/*
 * Shows the timed offer and keeps its countdown running. OnObjectChange keeps the first pack of a
 * shop reply, CanShowPromotion tells whether the dialog may open, and OpenPromotion fills the
 * pictures and texts and then presses DialogActivator, whose handler in OfferLayout shows the
 * dialog. From the first fill on, assign lets Update rewrite the remaining time. The offer data
 * comes from InstanceManager and may be missing, so it is checked before use; the controls are
 * filled in by OfferLayout.
 */
using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.Time;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Shell.Popups;

namespace Zelvo.Game.Engagement.Offer;

/// <summary>
/// The timed offer's dialog: the three buildings at their offered levels, the pack's diamonds and a live countdown.
/// It lives on an always-active node so that it hears the shop's reply while the dialog is closed.
/// </summary>
public sealed class LoginPromotionView : Component
{
    private const string Tag = nameof(LoginPromotionView);

    public Label? RemainTime;
    public Image? StadiumTexture, TrainingTexture, ManageBuildingTexture;
    public Label? stadiumLable, TrainingLable, ManagerBuildingLable;
    public Label? DiamondLable;
    public Node? Loading;
    public Button? DialogActivator;
    public Toggle? ManagerToggle;
    public bool assign;
    /// <summary>
    /// Set by OpenPromotion and reset nowhere in this class, so CanShowPromotion refuses once the
    /// offer has been opened.
    /// </summary>
    public bool pormoted;
    public PormotionData? promotionData;
    public ShopItem? packData;

    /// <summary>The shop's offered packs, from each bank reply.</summary>
    public void OnObjectChange(ShopItems? obj)
    {
        // A null reply, a null list and an empty list all end here; clearing packData makes
        // CanShowPromotion refuse.
        if (obj?.PromotionPack is not { Length: > 0 } packs)
        {
            Log.Error("[LoginPromotionView] Promotion pack is unavailable.", Tag);
            packData = null;
            return;
        }

        SetData(packs[0]);
        promotionData = InstanceManager.Instance?.promotion;
        Loading?.SetActive(false);
        if (DiamondLable != null)
            DiamondLable.Text = packs[0].diamond.ToString("n0", CultureInfo.InvariantCulture);
    }

    public void SetData(ShopItem? pack)
    {
        if (pack == null)
            Log.Error("[LoginPromotionView] ShopItem is null.", Tag);
        packData = pack;
    }

    /// <summary>
    /// A missing popup instance, toggle or offer counts as a no, through the null-tolerant
    /// patterns.
    /// </summary>
    public bool CanShowPromotion() =>
        !pormoted && packData != null && InfoPopUp.Instance is { PopupsStatus: true } && PopupController.MayOpenUnasked(Engine)
        && ManagerToggle is { IsOn: true } && InstanceManager.Instance?.promotion != null;

    public void OpenPromotion()
    {
        if (InstanceManager.Instance is not { } state)
        {
            Log.Error("[LoginPromotionView] InstanceManager is unavailable.", Tag);
            return;
        }

        // Read again because the offer may have changed or gone since the shop's reply.
        promotionData = state.promotion;
        if (promotionData == null)
        {
            Log.Error("[LoginPromotionView] Promotion data is unavailable.", Tag);
            return;
        }

        ApplyPromotionDataToUi(promotionData);
        // Pressed after the fill, so the dialog appears with its texts in place.
        DialogActivator?.OnClick.Invoke();
        Loading?.SetActive(false);
        pormoted = true;
    }

    public void ApplyPromotionDataToUi(PormotionData? data)
    {
        if (data == null)
            return;
        // With expireTime 1000 and now 940 the label gets the text for 60 seconds; Update repeats
        // this sum.
        if (RemainTime != null && InstanceManager.Instance is { } state)
            RemainTime.Text = Remaining(data.expireTime - state.now);
        ShowBuildings(data);
        assign = true;
    }

    /// <summary>The three pictures and level labels of an offer; nothing without buildings or a picture catalogue.</summary>
    public void ShowBuildings(PormotionData data)
    {
        if (data.building is not { } b || StaffAndBuildingDB.Instance is not { } db)
            return;
        // The enum picks the picture, while the string is the text key of the caption.
        Fill(db, StadiumTexture, stadiumLable, UserBuilding.Type.Userstadium, "Stadium", b.Stadium);
        Fill(db, TrainingTexture, TrainingLable, UserBuilding.Type.Trainingground, "TrainingGround", b.Trainingground);
        Fill(db, ManageBuildingTexture, ManagerBuildingLable, UserBuilding.Type.Managebuilding, "Managebuilding", b.Managebuilding);
    }

    /// <summary>The countdown text of so many seconds; a passed expiry shows 0 seconds.</summary>
    public static string Remaining(int seconds) => DateTimeUtility.BeautifulDiff(Math.Max(seconds, 0), true).Trim();

    protected override void Update()
    {
        if (assign && promotionData != null && RemainTime != null && InstanceManager.Instance is { } state)
            RemainTime.Text = Remaining(promotionData.expireTime - state.now);
    }

    private static void Fill(StaffAndBuildingDB db, Image? picture, Label? label, UserBuilding.Type kind, string key, string? level)
    {
        if (picture != null)
            picture.Picture = db.GetBuilding(kind, level);
        // A key without a text shows itself: "Stadium" at level "3" then reads "Stadium 3"; a null
        // level formats as nothing.
        if (label != null)
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Core.Localization.Texts.Get(key) ?? key, level);
    }
}
