using Newtonsoft.Json;
using Zelvo.Core.Localization;

namespace Zelvo.Core.Api.Tactics;

/// <summary>
/// A strategy preset with the inclusive bounds of each slider. The board finds a slider's bounds by its field name
/// with "_min" or "_max" appended, so these names follow the slider fields exactly.
/// </summary>
public class StrategiesConstraint
{
    /// <summary>The five presets in the order of <see cref="TeamStrategySeperated.Strategies"/>.</summary>
    public static readonly IReadOnlyList<StrategiesConstraint> Strategies =
    [
        new DefaultStrategy(),
        new CornerStrategy(),
        new InsideStrategy(),
        new CounterStrategy(),
        new LongballStrategy(),
    ];

    public TeamStrategySeperated.Strategies strategyType;
    public int plsupport_min;
    public int plsupport_max = 20;
    public int suprange_min;
    public int suprange_max = 20;
    public int pressing_min;
    public int pressing_max = 20;
    public int defline_min;
    public int defline_max = 20;
    public int attdef_min;
    public int attdef_max = 20;
    public string? localizationKey;

    /// <summary>Every slider free from 0 to 20.</summary>
    public StrategiesConstraint()
    {
    }

    /// <summary>A preset; the attack-defence slider stays free.</summary>
    protected StrategiesConstraint(TeamStrategySeperated.Strategies type, string key, (int Min, int Max) defline, (int Min, int Max) plsupport, (int Min, int Max) pressing, (int Min, int Max) suprange)
    {
        strategyType = type;
        localizationKey = key;
        (defline_min, defline_max) = defline;
        (plsupport_min, plsupport_max) = plsupport;
        (pressing_min, pressing_max) = pressing;
        (suprange_min, suprange_max) = suprange;
    }

    [JsonIgnore]
    public string? text => Texts.Get(localizationKey);

    /// <summary>The preset whose lower-case name is the given strategy text, or null.</summary>
    public static StrategiesConstraint? For(string? strategy) =>
        Strategies.FirstOrDefault(s => string.Equals(s.strategyType.ToString().ToLowerInvariant(), strategy, StringComparison.Ordinal));

    public override string ToString() => text ?? "";
}

public class DefaultStrategy : StrategiesConstraint
{
    public DefaultStrategy()
        : base(TeamStrategySeperated.Strategies.Default, "customized", (0, 20), (0, 20), (0, 20), (0, 20))
    {
    }
}

public class CornerStrategy : StrategiesConstraint
{
    public CornerStrategy()
        : base(TeamStrategySeperated.Strategies.Corner, "AttackOnWings", (5, 9), (14, 18), (8, 12), (11, 15))
    {
    }
}

public class InsideStrategy : StrategiesConstraint
{
    public InsideStrategy()
        : base(TeamStrategySeperated.Strategies.Inside, "AttackMiddle", (10, 14), (16, 20), (12, 16), (10, 14))
    {
    }
}

public class CounterStrategy : StrategiesConstraint
{
    public CounterStrategy()
        : base(TeamStrategySeperated.Strategies.Counter, "CounterAttack", (14, 18), (16, 20), (14, 18), (8, 12))
    {
    }
}

public class LongballStrategy : StrategiesConstraint
{
    public LongballStrategy()
        : base(TeamStrategySeperated.Strategies.Longball, "LongPass", (1, 5), (14, 18), (6, 10), (13, 17))
    {
    }
}
