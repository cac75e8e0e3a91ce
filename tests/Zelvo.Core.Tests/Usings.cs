global using Xunit;

// The game keeps process-wide state (texts, direction, the dialog, the game state); tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
