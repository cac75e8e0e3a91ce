using System.Globalization;

namespace Zelvo.Testing;

/// <summary>
/// The one line a load run ends with, "managers N rps R p50 A p99 B errors E lost L rss M": requests a second over
/// the whole run, the median and 99th percentile of the requests' times in ms (the nearest rank), the server's highest
/// memory in MB. Every value is one word after its name, so that a script reads it as pairs.
/// </summary>
public static class LoadSummary
{
    public static string Line(int managers, IReadOnlyCollection<double> timesMs, double seconds, int errors, int lost, long rssMb)
    {
        var times = timesMs.Order().ToArray();
        double At(double q) => times.Length == 0 ? 0 : times[Math.Clamp((int)Math.Ceiling(q * times.Length) - 1, 0, times.Length - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"managers {managers} rps {times.Length / seconds:0.0} p50 {At(0.5):0} p99 {At(0.99):0} errors {errors} lost {lost} rss {rssMb}");
    }
}
