namespace Zelvo.Core.Api.Matches;

/// <summary>The weather keys of a match; each is a text key and the name of its picture.</summary>
public static class Weather
{
    public const string Sunny = "sunny";
    public const string Cloudy = "cloudy";
    public const string Rainy = "rainy";
    public const string Snowy = "snowy";
    public const string Windy = "windy";

    public static readonly string[] All = [Sunny, Cloudy, Rainy, Snowy, Windy];
}
