using ServerDice = Zelvo.LocalServer.Emblems.EmblemDice;

namespace Zelvo.Tests.Game.Emblems;

/// <summary>
/// The game and the local server are separate programs that draw the same seeded emblems, so each keeps its own dice;
/// they must give the same numbers, or a club's logo drawn by one would differ from the other's.
/// </summary>
public class DiceAgreementTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(123456789)]
    public void TheGamesDiceAndTheServersGiveTheSameNumbersForASeed(int seed)
    {
        var game = new Zelvo.Game.Emblems.Generation.EmblemDice(seed);
        var server = new ServerDice(seed);
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(server.Next(), game.Next());
            Assert.Equal(server.Range(3, 17), game.Range(3, 17));
        }
    }
}
