/*
 * Passes once the test assembly loads and the runner finds it.
 */
namespace Zelvo.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void Loads() => Assert.True(true);
}
