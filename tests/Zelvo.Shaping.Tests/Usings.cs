global using Xunit;
global using static Zelvo.Shaping.Tests.CodeUnits;

// The game keeps process-wide state (texts, direction, the dialog, the game state); tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
