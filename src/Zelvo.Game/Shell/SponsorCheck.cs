using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Shell;

/// <summary>Whether the club has a sponsor whose contract still runs at the server clock.</summary>
public static class SponsorCheck
{
    /// <summary>A missing contract, or one without its terms, counts as no sponsor; one ending exactly now still counts.</summary>
    public static bool HasValidSponsor(UserSponsor? sponsor, int now) =>
        sponsor?.Usersponsor is { } contract && contract.expiretime >= now;
}
