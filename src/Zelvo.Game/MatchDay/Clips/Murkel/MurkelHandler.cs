namespace Zelvo.Game.MatchDay.Clips.Murkel;

/// <summary>Hears one kind of clip notice; the argument is the clip call's text.</summary>
public delegate void MurkelHandler(string args);
