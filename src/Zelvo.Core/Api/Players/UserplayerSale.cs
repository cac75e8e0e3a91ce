using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Players;

/// <summary>A player on sale with the club that offers it.</summary>
public class UserplayerSale
{
    public UserPlayer? Userplayer;
    public Team? Team;
}
