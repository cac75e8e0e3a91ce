using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Start;

/// <summary>The timed offer shown to managers past the first part of the tutorial.</summary>
public static class Promotion
{
    public static JObject Offer(int now) => new()
    {
        ["building"] = new JObject { ["Stadium"] = "C", ["Trainingground"] = "B", ["Managebuilding"] = "B" },
        ["diamond"] = 50,
        ["expireTime"] = now + (7 * World.Days.Seconds),
        ["price"] = 500,
        ["priceAfterDiscount"] = 350,
        ["discount"] = 30,
    };
}
