namespace Zelvo.Core.Api.Players;

/// <summary>A card shown to a player: "yellowcard" or "redcard".</summary>
public class UserPlayerCard
{
    public string? card;
}
