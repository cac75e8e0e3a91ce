using Zelvo.Core.Api.Players;

namespace Zelvo.Tests.Game.Toolkit.Players;

/// <summary>Players for the tests, with the fields a row shows.</summary>
public static class Footballer
{
    public static UserPlayer Make(long id, string name, string position = "MID", int age = 24, int yellow = 0, int red = 0) => new()
    {
        id = id,
        name = name,
        position = position,
        age = age,
        shirtnumber = 7,
        cond = 80,
        power = 60,
        confidence = 70,
        form = 1,
        talent = 3,
        location = "in",
        time = 1_700_000_000,
        Userplayercard = [.. Enumerable.Repeat(new UserPlayerCard { card = "yellowcard" }, yellow), .. Enumerable.Repeat(new UserPlayerCard { card = "redcard" }, red)],
    };

    public static UserPlayer[] Squad(params string[] names) =>
        names.Select((n, i) => Make(i + 1, n, age: 20 + i)).ToArray();
}
