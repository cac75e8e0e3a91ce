namespace Zelvo.LocalServer.World;

/// <summary>How strong a player or a club is.</summary>
public static class Power
{
    /// <summary>The five general terms (with teamwork, as the game counts them) and the four position skills.</summary>
    public static float Overall(Player player)
    {
        var sum = Skill(player, "pacc") + Skill(player, "dexterity") + Skill(player, "stamina") + Skill(player, "balance") + Skill(player, "teamwork");
        if (ClubFactory.SpecialSkills.TryGetValue(player.Position, out var special))
        {
            sum += special.Sum(s => Skill(player, s));
        }

        return sum;
    }

    public static float Skill(Player player, string skill) => player.Skills.TryGetValue(skill, out var value) ? value : 0;

    /// <summary>Power of the line-up on a scale to 1000.</summary>
    public static int Club(WorldState world, long clubId)
    {
        var lineUp = world.SquadOf(clubId).Where(p => p.Location == "in").ToList();
        return lineUp.Count == 0 ? 0 : (int)Math.Round(lineUp.Average(Overall) / 900 * 1000);
    }

    public static int Condition(WorldState world, long clubId)
    {
        var lineUp = world.SquadOf(clubId).Where(p => p.Location == "in").ToList();
        return lineUp.Count == 0 ? 0 : (int)Math.Round(lineUp.Average(p => p.Cond));
    }

    public static int Form(WorldState world, long clubId)
    {
        var lineUp = world.SquadOf(clubId).Where(p => p.Location == "in").ToList();
        return lineUp.Count == 0 ? 1 : Math.Clamp((int)Math.Round(lineUp.Average(p => p.Form)), 1, 5);
    }
}
