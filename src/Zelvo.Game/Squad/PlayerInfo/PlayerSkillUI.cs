/*
 * Paints one player's skills page and keeps its injury countdown running. OnObjectChange stores
 * the record, fills the fields common to all players, and hands the rest to PaintOwn or PaintOther
 * depending on IsMine. PaintOwn starts the injury timer, whose callbacks OnInjuryTick and
 * OnInjuryEnd go on updating the healing bar and text between paints, reading the stored
 * PlayerData. MakeCapitan is the page's one action: it passes the stored playerId to the
 * controller and then moves the armband on the tactics board.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>
/// The skills page: condition, experience, morale, form, feet, general skills, the position's four skills, salary,
/// cost, and for the manager's own player the captaincy, sale price and a live injury countdown.
/// </summary>
public sealed class PlayerSkillUI : PlayerInfoView<UserPlayer>
{
    public ProgressUI? Energy;
    public ProgressUI? Experience;
    public ProgressUI? Morality;
    public Image? Form;
    public Image? FormSprite;
    public WeekFootUI? Leg;
    public PriceUI? CostLable;
    public PriceUI? SalaryLable;
    public ProgressUI? TeamWorkProg;
    public ProgressUI? DexterityProg;
    public ProgressUI? BalanceProg;
    public ProgressUI? PassProg;
    public ProgressUI? EnduranceProg;
    public ProgressUI? TalentProg;
    /// <summary>
    /// Matched by index with the record's SpecialSkills, so the order of the bars decides which
    /// skill each one shows.
    /// </summary>
    public ProgressUI?[] Specials = [];
    public long playerId;
    public Node? EditButton;
    public Node? EmployeeButton;
    public UserPlayer? PlayerData;
    public Node? cancelsell;
    public PriceUI? Price;
    public Button? IsCapitan;
    public Label? CaptainLabel;
    public ProgressUI? InjuryPercent;
    public Label? HealTime;
    public InjuryCountdownTimer? injuryTimer;
    public PlayerTopBarUI? topBarUI;

    /// <summary>The tactics board whose pitch badges show the new captain's armband at once.</summary>
    public Tactics.PlayerTacticsUI? playertactic;

    public override void OnObjectChange(UserPlayer data)
    {
        // Must come before the painting, so that the injury timer and the widgets below start from
        // the record as this call leaves it.
        data.ClearExpiredInjuryLocal();
        PlayerData = data;
        playerId = data.id;
        SalaryLable?.SetData(data.salary, 0);
        CostLable?.SetData(data.cost, 0);
        // The asking price is a player's on sale only; any other has none to show ("Free" would be wrong).
        Price?.Node.SetActive(data.state == Zelvo.Game.Market.Sell.SaleRules.OnSale);
        Price?.SetData(data.coin_price, data.diamond_price);
        // Each branch sets the same buttons and injury widgets both ways, because the page is
        // repainted for one player after another and would otherwise keep the last one's state.
        if (data.IsMine)
            PaintOwn(data);
        else
            PaintOther(data);
        Energy?.SetData(data.cond);
        Experience?.SetData(data.experience);
        Morality?.SetData(data.amenity);
        PaintForm(data.form);
        Leg?.SetData(data.foot, data.wfusage);
        TeamWorkProg?.SetData(data.teamwork);
        DexterityProg?.SetData(data.dexterity);
        BalanceProg?.SetData(data.balance);
        PassProg?.SetData(data.pacc);
        EnduranceProg?.SetData(data.stamina);
        // Talent is measured out of 10, so a talent of 7 fills 0.7 of the bar. The one-argument
        // calls above measure out of 100.
        TalentProg?.SetData(data.talent, 10);
        var skills = data.SpecialSkills;
        // Stops at the shorter of the two lists, so a record with fewer skills than bars leaves
        // the remaining bars untouched.
        for (var i = 0; i < Specials.Length && i < skills.Count; i++)
            Specials[i]?.SetData(skills[i]);
    }

    public void MakeCapitan()
    {
        if (IsCapitan == null)
        {
            Log.Error("MakeCapitan Error: 'IsCapitan' is NULL.", nameof(PlayerSkillUI));
            return;
        }

        // PaintOwn disables the button for the player who is already captain, so this check keeps
        // him from being chosen again.
        if (!IsCapitan.Interactable)
        {
            Log.Warning("MakeCapitan Warning: 'IsCapitan' is disabled.", nameof(PlayerSkillUI));
            return;
        }

        if (Controller == null)
        {
            Log.Error("MakeCapitan Error: 'm_Controller' is NULL.", nameof(PlayerSkillUI));
            return;
        }

        // The board is marked straight after this call, without looking at any result from it.
        Controller.ChangeCapitan(playerId);
        MarkCaptainOnBoard();
    }

    private void MarkCaptainOnBoard()
    {
        // The panel serves every screen; the scene's one board is found when first needed. A scene without one
        // (a screen shown alone) has no armbands to move.
        playertactic ??= Scene.Root.GetInChildren<Tactics.PlayerTacticsUI>(includeInactive: true);
        if (playertactic == null)
            return;

        foreach (var slot in playertactic.PlayersPosition)
        {
            // The board's array has unused places (column 1 holds the keeper alone).
            if (slot == null)
                continue;
            if (slot.CaptainSprite == null)
            {
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "MakeCapitan Warning: Player '{0}' has NULL CaptainSprite.", slot.playerId), nameof(PlayerSkillUI));
                continue;
            }

            // One comparison both lights the new captain's armband and puts out the former one's,
            // so the pass has to visit every slot rather than stop at the match.
            slot.CaptainSprite.SetActive(slot.playerId == playerId);
        }
    }

    /// <summary>
    /// Stops the ticks while the page is out of sight; the next OnObjectChange for an own player
    /// starts them again.
    /// </summary>
    protected override void OnHidden()
    {
        base.OnHidden();
        injuryTimer?.StopTimer();
    }

    private void PaintOwn(UserPlayer data)
    {
        cancelsell?.SetActive(data.state == 2);
        EditButton?.SetActive(true);
        EmployeeButton?.SetActive(false);
        if (IsCapitan != null)
        {
            // The captaincy button is offered only to a player whose location is "in", in any
            // letter case; for other locations it is hidden, not just disabled.
            IsCapitan.Node.SetActive(string.Equals(data.location, "in", StringComparison.OrdinalIgnoreCase));
            IsCapitan.Interactable = !data.iscaptain;
        }

        if (CaptainLabel != null)
            CaptainLabel.Text = Texts.Get(data.iscaptain ? "ImCapitan" : "SelectCapitan") ?? "";
        if (injuryTimer == null)
        {
            Log.Error("PlayerSkillUI: injuryTimer is null.", nameof(PlayerSkillUI));
            return;
        }

        // Comes last because the early return above leaves when there is no timer; anything added
        // below that check would be skipped on such a page.
        injuryTimer.StartTimer(data, OnInjuryTick, OnInjuryEnd);
    }

    private void PaintOther(UserPlayer data)
    {
        EditButton?.SetActive(false);
        EmployeeButton?.SetActive(data.state == 2);
        IsCapitan?.Node.SetActive(false);
        cancelsell?.SetActive(false);
        // The timer may still be running for an own player shown before; its next tick would bring
        // back the healing bar that is hidden here.
        injuryTimer?.StopTimer();
        InjuryPercent?.Node.SetActive(false);
        if (HealTime != null)
            HealTime.Text = "";
    }

    private void PaintForm(float form)
    {
        // The picture is looked up through the engine's assets, so it is set only while the node
        // belongs to a scene. The gauge below needs no assets and is painted regardless.
        if (Form != null && Node.Scene != null)
            Form.Picture = ToolkitArt.Sprite(Engine.Assets, ToolkitArt.SpritesAtlas, PlayerForm.SpriteName(form));
        if (FormSprite == null)
            return;
        var fill = PlayerForm.GaugeFill(form);
        FormSprite.FillAmount = fill;
        // GaugeColor may give no colour for a fill, and then the sprite keeps the one it has.
        if (PlayerForm.GaugeColor(fill) is { } color)
            FormSprite.Color = color;
    }

    private void OnInjuryTick(int remaining)
    {
        var hidden = remaining <= 0 || PlayerData == null;
        InjuryPercent?.Node.SetActive(!hidden);
        // The progress is a share from 0 to 1 and the bar expects a value on its own scale: 0.25
        // on a bar with Max 100 becomes 25. SetAtOnce skips the fill animation, which each tick
        // would otherwise restart.
        if (!hidden)
            InjuryPercent?.SetAtOnce(InjuryCountdownTimer.GetProgress01(PlayerData) * InjuryPercent.Max);
        if (HealTime != null)
            HealTime.Text = hidden ? "" : string.Format(Texts.Get("FAST_HEAL_REMAINING") ?? "{0}", DateTimeUtility.BeautifulDiff(remaining, true));
    }

    private void OnInjuryEnd()
    {
        InjuryPercent?.Node.SetActive(false);
        if (HealTime != null)
            HealTime.Text = "";
        // The top bar has no timer of its own, so it is told here to check the injury again and
        // update its button and mark.
        topBarUI?.RefreshInjury();
    }
}
