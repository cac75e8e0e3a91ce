using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>Marks a training-progress row in a layout; it does nothing.</summary>
public sealed class TrainingProgressFilterTableRow : Component;
