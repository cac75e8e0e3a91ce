namespace Zelvo.Game.Toolkit.Tables;

/// <summary>A centring list that says when a glide starts.</summary>
public interface ICenterStartNotice
{
    Action? onCenter { get; set; }
}
