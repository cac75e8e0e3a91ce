using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;

namespace Zelvo.Core.Api.Players;

/// <summary>
/// A footballer as the server sends it, shared by every screen, with the small rules the screens must agree on:
/// price, ownership, position colour and label, overall power, skill lists, the injury clock and the order of
/// positions.
/// </summary>
public class UserPlayer : ServerObject, IComparable<UserPlayer>, ICloneable
{
    public UserPlayerCard[]? Userplayercard;
    public string? name;
    public float accuracy;
    public int age;
    public float amenity;
    public float balance;
    public int coin_price;
    public float cond;
    public float confidence;
    public float control;
    public float curve;
    public float dexterity;
    public int diamond_price;
    public float experience;
    public string? foot;
    public float form;
    public float gkhandle;
    public float gkreflex;
    public float gktake;
    public float gkthrow;
    public int hasphoto;
    public int howmanytimeplayed;
    public float injury;
    public int startinjurytime;
    public int endinjurytime;
    public int istrained;
    public float marking;
    public float pacc;
    public float placekick;
    public int? placex;
    public int? placey;
    public float playmaking;
    public float power;
    public int salary;
    public int salary_time;
    public int shirtnumber;
    public float speed;
    public float stamina;
    public int state;
    public float tackling;
    public int talent;
    public float teamwork;
    public long team_id;
    public int time;
    public float wfusage;
    public bool iscaptain;
    public bool isretired;
    public string? location;
    public string? position;
    public bool suspended;
    public int cost;
    public bool mSubbed;

    [JsonIgnore]
    public int price => coin_price != 0 ? coin_price : diamond_price;

    [JsonIgnore]
    public bool IsMine => InstanceManager.Instance?.me?.team_id is { } team && team == team_id;

    [JsonIgnore]
    public Color PositionColor => PlayerPositions.Color(position, nameof(UserPlayer));

    [JsonIgnore]
    public string PositionName => PlayerPositions.ShortName(position) ?? Undefined("");

    /// <summary>The five general terms (teamwork, not weak-foot usage) plus the position's four special skills.</summary>
    [JsonIgnore]
    public float OveralPower
    {
        get
        {
            var total = pacc + dexterity + stamina + balance + teamwork;
            var keys = PlayerPositions.SpecialSkillKeys(position);
            if (keys == null)
                return total;
            var special = 0f;
            foreach (var key in keys)
                special += Skill(key);
            return total + special;
        }
    }

    [JsonIgnore]
    public List<PlayerSpecialSkill> SpecialSkills
    {
        get
        {
            var keys = PlayerPositions.SpecialSkillKeys(position);
            if (keys == null)
                return Undefined(new List<PlayerSpecialSkill>());
            return keys.Select(k => new PlayerSpecialSkill(k, Skill(k))).ToList();
        }
    }

    [JsonIgnore]
    public List<PlayerSpecialSkill> GeneralSkills =>
    [
        new(nameof(pacc), pacc),
        new(nameof(wfusage), wfusage),
        new(nameof(stamina), stamina),
        new(nameof(dexterity), dexterity),
        new(nameof(balance), balance),
    ];

    [JsonIgnore]
    public int PlayerState
    {
        get => state;
        set => state = value;
    }

    [JsonIgnore]
    public bool subbed
    {
        get => mSubbed;
        set => mSubbed = value;
    }

    [JsonIgnore]
    public int YellowCardNum => CountCards("yellowcard");

    [JsonIgnore]
    public int RedCardNum => CountCards("redcard");

    /// <summary>Clears an injury whose end has passed, then tells whether one is still running.</summary>
    [JsonIgnore]
    public bool HasActiveInjury
    {
        get
        {
            ClearExpiredInjuryLocal();
            return injury > 0 && ServerTimeHelper.ServerTimeStamp < endinjurytime;
        }
    }

    [JsonIgnore]
    public int RemainingInjurySeconds => Math.Max(0, endinjurytime - ServerTimeHelper.ServerTimeStamp);

    /// <summary>How far the injury has healed, 0 to 1; 1 without a running injury.</summary>
    [JsonIgnore]
    public float InjuryProgress01
    {
        get
        {
            ClearExpiredInjuryLocal();
            if (!(injury > 0 && ServerTimeHelper.ServerTimeStamp < endinjurytime) || startinjurytime >= endinjurytime)
                return 1f;
            var done = (float)(ServerTimeHelper.ServerTimeStamp - startinjurytime) / (endinjurytime - startinjurytime);
            return Math.Clamp(done, 0f, 1f);
        }
    }

    /// <summary>Does not clear an expired injury: screens read it without touching the record.</summary>
    [JsonIgnore]
    public bool CanPlay => !(injury > 0) && !suspended;

    public void ClearExpiredInjuryLocal()
    {
        if (injury > 0 && endinjurytime > 0 && ServerTimeHelper.ServerTimeStamp >= endinjurytime)
        {
            startinjurytime = 0;
            endinjurytime = 0;
            injury = 0;
        }
    }

    /// <summary>Goalkeepers, defenders, midfielders, attackers; a position outside the four defines no order.</summary>
    public virtual int CompareTo(UserPlayer? other)
    {
        if (position == other?.position)
            return 0;
        return PlayerPositions.Rank(position) < PlayerPositions.Rank(other?.position) ? -1 : 1;
    }

    /// <summary>A shallow copy: the card array and texts are shared.</summary>
    public virtual object Clone() => MemberwiseClone();

    /// <summary>The value of a skill by its field name.</summary>
    public float Skill(string key) => key switch
    {
        nameof(accuracy) => accuracy,
        nameof(balance) => balance,
        nameof(control) => control,
        nameof(curve) => curve,
        nameof(dexterity) => dexterity,
        nameof(gkhandle) => gkhandle,
        nameof(gkreflex) => gkreflex,
        nameof(gktake) => gktake,
        nameof(gkthrow) => gkthrow,
        nameof(marking) => marking,
        nameof(pacc) => pacc,
        nameof(placekick) => placekick,
        nameof(playmaking) => playmaking,
        nameof(power) => power,
        nameof(speed) => speed,
        nameof(stamina) => stamina,
        nameof(tackling) => tackling,
        nameof(teamwork) => teamwork,
        nameof(wfusage) => wfusage,
        _ => 0f,
    };

    private int CountCards(string kind) => Userplayercard?.Count(c => c?.card == kind) ?? 0;

    private T Undefined<T>(T answer)
    {
        PlayerPositions.LogUndefined(position, nameof(UserPlayer));
        return answer;
    }
}
