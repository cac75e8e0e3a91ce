namespace Zelvo.Game.Shell.Framework;

/// <summary>What a data view is told: the data object of its kind at its path in the reply, or null.</summary>
public delegate void OnObjectChange(object? data);
