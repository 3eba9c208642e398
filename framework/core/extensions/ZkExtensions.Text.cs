using System.Net;

namespace Zorvik.Core.Runtime;

public static partial class ZkExtensions
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    /// <summary>Escapes text for a URL, with "%20" for a blank.</summary>
    public static string MyEscapeURL(this string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    /// <summary>Writes a number in the current culture, from ten thousand on in thousands or millions.</summary>
    public static string FormatNumber(this int num) => num switch
    {
        < 10_000 => $"{num:#,0}",
        < 100_000 => $"{num / 1e3:0.##}k",
        < 1_000_000 => $"{num / 1e3:0.#}k",
        < 100_000_000 => $"{num / 1e6:0.##}M",
        _ => $"{num / 1e6:0.#}M",
    };

    /// <summary>Writes whole seconds as "01h 02m 05s" or, without hours, as "62m 05s" or "5s".</summary>
    public static string FormatTime(this float time, bool hourInclude)
    {
        var total = (int)time;
        var seconds = total % SecondsPerMinute;
        if (hourInclude)
            return $"{total / SecondsPerHour:00}h {total % SecondsPerHour / SecondsPerMinute:00}m {seconds:00}s";

        return total < SecondsPerMinute ? $"{seconds:0}s" : $"{total / SecondsPerMinute:00}m {seconds:00}s";
    }
}
