namespace Zelvo.Game;

/// <summary>What the program around the game hands it at start: where its data lives and which server to talk to.</summary>
public sealed record GameOptions(string DataDir, string ServerAddress, bool IsCustomServer);
