/*
 * Passes as soon as the runner can load the test assembly.
 */
namespace Zelvo.LocalServer.Tests;

public class SmokeTests
{
    [Fact]
    public void Loads() => Assert.True(true);
}
