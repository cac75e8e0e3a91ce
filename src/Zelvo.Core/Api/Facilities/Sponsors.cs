using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Facilities;

/// <summary>A sponsor's terms: what signing, each day, three days in a row and each kind of win bring.</summary>
public class Sponsor : ServerObject
{
    public int contract_period_day;
    public int every_day;
    public int minscore;
    public int sign_contract;
    public int three_sequence_day;
    public int win_knockout;
    public int win_league;
    public int win_match_knockout;
    public int win_match_league;
}

/// <summary>The club's contract.</summary>
public class UserSponsor
{
    public Sponsor? Sponsor;
    public UserSponsorInfo? Usersponsor;
}

public class UserSponsorInfo : ServerObject
{
    /// <summary>Unix seconds when the contract ends.</summary>
    public int expiretime;
    public long sponsor_id;
    public long user_id;
}

/// <summary>The sponsors by id; the names are those of their brand pictures.</summary>
public enum SponsorType
{
    Halvorin = 1,
    Zelvo = 3,
    Kestrin = 2,
    Ulmora = 4,
}
