namespace Zelvo.LocalServer.World;

/// <summary>Moves money; every movement leaves a line in the account book.</summary>
public static class Finance
{
    /// <summary>Adds (or with a negative amount takes) coins or diamonds and writes the line.</summary>
    public static void Add(WorldState world, Manager manager, int amount, string currency, string service, int time)
    {
        world.Changed();
        if (currency == "coin")
        {
            manager.Coin += amount;
        }
        else
        {
            manager.Diamond += amount;
        }

        world.Finances.Add(new FinanceLine
        {
            Id = world.TakeId(),
            ManagerId = manager.Id,
            Amount = Math.Abs(amount),
            NewAmount = currency == "coin" ? manager.Coin : manager.Diamond,
            Currency = currency,
            Service = service,
            Type = amount >= 0 ? "income" : "charge",
            Time = time,
        });
    }

    /// <summary>Refuses with what is missing when the manager has less than <paramref name="amount"/>; changes nothing.</summary>
    public static void CheckCanSpend(Manager manager, int amount, string currency)
    {
        var have = currency == "coin" ? manager.Coin : manager.Diamond;
        if (have < amount)
        {
            throw new Http.Shortage(currency, amount - have);
        }
    }

    /// <summary>Spends, or refuses with what is missing.</summary>
    public static void Spend(WorldState world, Manager manager, int amount, string currency, string service, int time)
    {
        CheckCanSpend(manager, amount, currency);
        if (amount > 0)
        {
            Add(world, manager, -amount, currency, service, time);
        }
    }
}
