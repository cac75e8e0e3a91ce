using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Marks a toggle that switches animated pages; it has no behaviour of its own.</summary>
public sealed class PageAnimationToggle : Component;
