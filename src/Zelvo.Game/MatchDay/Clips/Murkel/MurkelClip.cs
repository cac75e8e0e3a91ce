namespace Zelvo.Game.MatchDay.Clips.Murkel;

/// <summary>A clip document as it is downloaded: keyed curves on figures' transforms and timed calls.</summary>
public sealed class MurkelClip
{
    public string? clipname;
    public int wrapmode;
    public MurkelCurve[]? curves;
    public MurkelEvent[]? events;

    /// <summary>Drops the file's own scale curves.</summary>
    public void ClearScales() => curves = (curves ?? []).Where(c => c.property_name?.Contains("m_LocalScale", StringComparison.Ordinal) != true).ToArray();

    /// <summary>Every height curve also drives the figure's scale: scale x, the height itself, then scale y.</summary>
    public void CreateScales()
    {
        ClearScales();
        var result = new List<MurkelCurve>();
        foreach (var curve in curves!)
        {
            if (curve.property_name != MurkelImport.Height)
            {
                result.Add(curve);
                continue;
            }

            var height = curve.Clone();
            var scaleY = curve.Clone();
            curve.property_name = "m_LocalScale.x";
            scaleY.property_name = "m_LocalScale.y";
            result.Add(curve);
            result.Add(height);
            result.Add(scaleY);
        }

        curves = result.ToArray();
    }

    public static MurkelCurve[] PropertyNameSwitch(MurkelCurve[] curves, string currentProperty, string newProperty)
    {
        foreach (var curve in curves.Where(c => c.property_name == currentProperty))
            curve.property_name = newProperty;
        return curves;
    }
}

public sealed class MurkelCurve
{
    public string? property_name;
    public string? path;
    public string? type;
    public MurkelKey[]? keys;

    /// <summary>A shallow copy: the copy shares the key list.</summary>
    public MurkelCurve Clone() => (MurkelCurve)MemberwiseClone();
}

public sealed class MurkelKey
{
    public float time;
    public float value;
    public float intangent;
    public float outtangent;
}

public sealed class MurkelEvent
{
    public float time;
    public string? function_name;
    public float float_param;
    public int int_param;
    public string? string_param;
}
