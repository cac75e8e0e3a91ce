/*
 * Holds a fixed palette as static read-only values, so each hex string is parsed once and the
 * resulting colour is shared by its users.
 */
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Sampler;

/// <summary>The sampler's colours, until the game's theme takes them over.</summary>
public static class SamplerColors
{
    public static readonly Color Background = Color.Hex("#12213A");
    public static readonly Color BackgroundEnd = Color.Hex("#0B1322");
    public static readonly Color Bar = Color.Hex("#0A111E");
    public static readonly Color Card = Color.Hex("#16233A");
    public static readonly Color Row = Color.Hex("#1E2F4D");
    public static readonly Color Quiet = Color.Hex("#24385A");
    public static readonly Color Line = Color.Hex("#22344F");
    public static readonly Color Text = Color.Hex("#F2F6FC");
    public static readonly Color Muted = Color.Hex("#93A4BF");
    public static readonly Color Action = Color.Hex("#2BD67B");
    /// <summary>
    /// A very dark green, meant to be legible on the bright Action fill; if either changes, check
    /// the contrast of the pair.
    /// </summary>
    public static readonly Color OnAction = Color.Hex("#06210F");
    public static readonly Color Danger = Color.Hex("#FF5C6C");
    public static readonly Color Coin = Color.Hex("#FFC53D");
}
