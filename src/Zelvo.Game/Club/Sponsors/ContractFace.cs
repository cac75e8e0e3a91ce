using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Club.Sponsors;

/// <summary>What a sponsor card shows: the lock with scores, the sign button, or the stamp with the time left.</summary>
public enum ContractState
{
    Locked,
    Open,
    Signed,
}

public sealed record ContractFace(ContractState State, int SecondsLeft)
{
    /// <summary>
    /// The lock is tested first, so a signed brand the manager's score no longer reaches still shows its lock; a
    /// contract ending at the server time has ended.
    /// </summary>
    public static ContractFace Of(Sponsor sponsor, ContractsData data, int score)
    {
        if (score < sponsor.minscore)
            return new(ContractState.Locked, 0);
        var signed = data.userSponsor;
        var left = (signed?.Usersponsor?.expiretime ?? 0) - data.serverTime;
        return signed?.Sponsor?.id == sponsor.id && left >= 1 ? new(ContractState.Signed, left) : new(ContractState.Open, 0);
    }

    /// <summary>What a successful signing writes: the sponsor and its end, creating the club's record on a first signing.</summary>
    public static UserSponsor Sign(ContractsData data, long sponsorId, int now)
    {
        var sponsor = data.sponsor?.FirstOrDefault(s => s.id == sponsorId) ?? throw new KeyNotFoundException($"No sponsor {sponsorId}.");
        var record = data.userSponsor ??= new UserSponsor { Usersponsor = new UserSponsorInfo() };
        record.Usersponsor ??= new UserSponsorInfo();
        record.Sponsor = sponsor;
        record.Usersponsor.expiretime = now + sponsor.contract_period_day * 86400;
        return record;
    }
}
