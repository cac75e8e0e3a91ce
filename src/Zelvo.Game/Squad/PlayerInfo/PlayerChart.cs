using Zelvo.Core.Api.Training;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>The data key of a player's skill history: skill key to its points.</summary>
public sealed class PlayerChart : Dictionary<string, PlayerTrainingChart[]>
{
}
