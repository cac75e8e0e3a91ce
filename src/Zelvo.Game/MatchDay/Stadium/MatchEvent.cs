using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.MatchDay.Stadium;

/// <summary>One event for the stadium's note strip: its minute, side, icon, icon colour and text.</summary>
public abstract class MatchEvent(int min, TeamSide side)
{
    protected readonly int min = min;
    protected readonly TeamSide side = side;

    public abstract int GetMinute();

    public abstract string GetStringInfo();

    public abstract string GetSpriteName();

    public virtual Color GetSpriteColor() => Color.White;

    public abstract TeamSide Side { get; }

    /// <summary>The text of a key with its markers replaced as plain text, so braces in names stay as they are.</summary>
    protected static string Fill(string key, string zero, string? one = null)
    {
        var text = (Texts.Get(key) ?? key).Replace("{0}", zero, StringComparison.Ordinal);
        return one == null ? text : text.Replace("{1}", one, StringComparison.Ordinal);
    }
}

/// <summary>An event with its minute and side as given: the common case of the note strip.</summary>
public abstract class SidedMatchEvent(int min, TeamSide side) : MatchEvent(min, side)
{
    public override int GetMinute() => min;

    public override TeamSide Side => side;
}
