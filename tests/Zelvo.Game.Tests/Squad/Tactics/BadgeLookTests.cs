/*
 * Checks the pure functions of BadgeLook, which turn a player's numbers and name into what his
 * badge shows.
 */
using Zelvo.Game.Squad.Tactics;

namespace Zelvo.Tests.Game.Squad.Tactics;

public class BadgeLookTests
{
    /// <summary>
    /// The rows fit 142 power to a star. 497 gives 3.5, which rounds to 4 full stars plus a half;
    /// 355 gives 2.5, which rounds to the even 2 plus a half. 1200 counts 8, yet there are only
    /// seven fills.
    /// </summary>
    [Theory]
    [InlineData(497f, 4, new[] { 1f, 1, 1, 1, 0.5f, 0, 0 })]
    [InlineData(426f, 3, new[] { 1f, 1, 1, 0, 0, 0, 0 })]
    [InlineData(355f, 2, new[] { 1f, 1, 0.5f, 0, 0, 0, 0 })]
    [InlineData(511f, 4, new[] { 1f, 1, 1, 1, 0.6f, 0, 0 })]
    [InlineData(994f, 7, new[] { 1f, 1, 1, 1, 1, 1, 1 })]
    [InlineData(1200f, 8, new[] { 1f, 1, 1, 1, 1, 1, 1 })]
    public void StarsRoundThenAddTheFraction(float power, int count, float[] fills)
    {
        var stars = BadgeLook.Stars(power);
        Assert.Equal(count, stars.Count);
        Assert.Equal(fills, stars.Fills.Select(f => MathF.Round(f, 2)));
    }

    /// <summary>
    /// The upper edge is exclusive: 0.74 is still in the third band, 0.75 already in the fourth.
    /// </summary>
    [Theory]
    [InlineData(0.249f, "DF0B31")]
    [InlineData(0.49f, "DE5A0F")]
    [InlineData(0.74f, "A8E00D")]
    [InlineData(0.75f, "5CE10C")]
    public void ConditionColourBands(float fill, string hex) =>
        Assert.Equal(Zelvo.Engine.Drawing.Color.Hex("#" + hex), BadgeLook.Condition(fill));

    [Theory]
    [InlineData("Ali Reza Karimi", " Reza Karimi")]
    [InlineData("Karimi", "Karimi")]
    public void TheSurnameDropsTheFirstWordAndKeepsTheBlank(string name, string shown) => Assert.Equal(shown, BadgeLook.Surname(name));

    /// <summary>
    /// Column 5 appears twice to show that the label decides there: DF is warned, MD is not.
    /// </summary>
    [Theory]
    [InlineData(1, "DF", true)]
    [InlineData(5, "DF", true)]
    [InlineData(5, "MD", false)]
    [InlineData(7, "ST", false)]
    public void OutOfPosition(int column, string label, bool warned) => Assert.Equal(warned, BadgeLook.OutOfPosition(column, label));
}
