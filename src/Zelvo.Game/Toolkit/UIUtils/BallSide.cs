namespace Zelvo.Game.Toolkit.UIUtils;

public enum BallSide
{
    Left = 0,
    Right = 1,
}

/// <summary>Raised when a handle's place changes during a drag.</summary>
public delegate void SliderChanged();
