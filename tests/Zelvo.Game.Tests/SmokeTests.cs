/*
 * Passes once the test assembly loads; it exercises no game code.
 */
namespace Zelvo.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void Loads() => Assert.True(true);
}
