namespace Zelvo.Game.Toolkit.Charts;

/// <summary>How a chart draws: points one step apart with plain labels, or placed by time with short rounded labels.</summary>
public enum UIType
{
    NewUI = 0,
    Kit = 1,
}

/// <summary>One point: a value and its time as whole unix seconds in text.</summary>
public readonly record struct DiagramData(float Value, string Time);
