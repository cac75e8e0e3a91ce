/*
 * Gives access by slider name to the values of a strategy and to the bounds a preset sets for
 * them. A caller can walk Names, read a value with Get, limit it with Clamp between Min and Max,
 * and store it with Set. Set writes whatever it is given, so limiting comes first.
 */
using Zelvo.Core.Api.Tactics;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The five strategy sliders by field name, with each preset's bounds for them.</summary>
public static class StrategySliders
{
    /// <summary>
    /// These strings must match the switch arms below exactly, including case.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["attdef", "defline", "plsupport", "pressing", "suprange"];

    public static int Get(TeamStrategySeperated s, string name) => name switch
    {
        "attdef" => s.attdef,
        "defline" => s.defline,
        "plsupport" => s.plsupport,
        "pressing" => s.pressing,
        "suprange" => s.suprange,
        _ => throw new ArgumentException("no slider " + name, nameof(name)),
    };

    public static void Set(TeamStrategySeperated s, string name, int value)
    {
        switch (name)
        {
            case "attdef": s.attdef = value; break;
            case "defline": s.defline = value; break;
            case "plsupport": s.plsupport = value; break;
            case "pressing": s.pressing = value; break;
            case "suprange": s.suprange = value; break;
            default: throw new ArgumentException("no slider " + name, nameof(name));
        }
    }

    /// <summary>
    /// Unlike Get, an unknown name does not throw here but yields the suprange bound, as in Max; a
    /// new slider therefore needs its own arm in both.
    /// </summary>
    public static int Min(StrategiesConstraint p, string name) => name switch
    {
        "attdef" => p.attdef_min,
        "defline" => p.defline_min,
        "plsupport" => p.plsupport_min,
        "pressing" => p.pressing_min,
        _ => p.suprange_min,
    };

    public static int Max(StrategiesConstraint p, string name) => name switch
    {
        "attdef" => p.attdef_max,
        "defline" => p.defline_max,
        "plsupport" => p.plsupport_max,
        "pressing" => p.pressing_max,
        _ => p.suprange_max,
    };

    /// <summary>Lower bound first, so a minimum above the maximum gives the minimum instead of throwing.</summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
}
