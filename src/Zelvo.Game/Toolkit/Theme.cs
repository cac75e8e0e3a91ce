using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit;

/// <summary>
/// The look of the game: a night match under floodlights. Screens take every colour and size from here; the only
/// other colours are game rules (positions, level letters).
/// </summary>
public static class Theme
{
    public static class Colors
    {
        public static readonly Color BackgroundTop = Color.Hex("#12213A");
        public static readonly Color BackgroundBottom = Color.Hex("#0B1322");
        public static readonly Color Bar = Color.Hex("#0A111E");
        public static readonly Color Card = Color.Hex("#16233A");
        public static readonly Color Row = Color.Hex("#1E2F4D");
        public static readonly Color RowDim = Color.Hex("#192842");
        public static readonly Color Quiet = Color.Hex("#24385A");
        public static readonly Color Line = Color.Hex("#22344F");
        public static readonly Color Text = Color.Hex("#F2F6FC");
        public static readonly Color Muted = Color.Hex("#93A4BF");
        public static readonly Color Action = Color.Hex("#2BD67B");
        public static readonly Color ActionDark = Color.Hex("#1FB866");
        public static readonly Color OnAction = Color.Hex("#06210F");
        public static readonly Color Danger = Color.Hex("#FF5C6C");
        public static readonly Color Coin = Color.Hex("#FFC53D");
        public static readonly Color Diamond = Color.Hex("#4CC9F0");
        public static readonly Color Research = Color.Hex("#A78BFA");
        public static readonly Color Pitch = Color.Hex("#1C7A45");
        public static readonly Color PitchDark = Color.Hex("#0F4A2A");
        public static readonly Color Scrim = Color.Hex("#050A14").WithAlpha(0.72f);
        public static readonly Color Hover = Color.White.WithAlpha(0.08f);
        public static readonly Color Selected = Action.WithAlpha(0.14f);
    }

    public static class Type
    {
        public const float Caption = 13;
        public const float Body = 15;
        public const float Heading = 17;
        public const float Title = 20;
        public const float Score = 38;
        public const float Smallest = 12;
    }

    public static class Space
    {
        public const float Page = 16;
        public const float Card = 16;
        public const float BetweenCards = 12;
        public const float InRow = 8;
        public const float TopBar = 60;
        public const float RowHeight = 40;
        public const float ButtonHeight = 44;
    }

    public static class Corner
    {
        public const float Card = 14;
        public const float Button = 10;
        public const float Row = 10;
        public const float Tag = 6;
    }
}
