/*
 * Passes as soon as the test assembly loads and runs.
 */
namespace Zelvo.Core.Tests;

public class SmokeTests
{
    [Fact]
    public void Loads() => Assert.True(true);
}
