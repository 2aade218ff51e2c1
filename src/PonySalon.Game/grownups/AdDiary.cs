using System.Text.Json;

namespace PonySalon.Game.GrownUps;

/// <summary>
/// What the ads did, read back from the ad lines of the SDK event log (every launch appends to it):
/// full-screen ads shown and when, videos the child chose, and the requests that were not both
/// non-personalised and child-directed. Lines without a calendar moment, other SDKs' lines and lines
/// that are not JSON are passed over.
/// </summary>
public sealed class AdDiary
{
    /// <summary>A log bigger than this is read from its last part only (a diary covers a week).</summary>
    public const long MaxBytesRead = 8L * 1024 * 1024;

    private readonly List<DateTimeOffset> shown = [];
    private readonly List<DateTimeOffset> videos = [];
    private readonly List<(DateTimeOffset At, string Sdk)> untagged = [];
    private readonly List<DateTimeOffset> requests = [];

    /// <summary>Full-screen ads that came up unasked (interstitials, app-open ads), in the order shown.</summary>
    public IReadOnlyList<DateTimeOffset> Shown => shown;

    /// <summary>Rewarded videos, each one the child chose from its panel.</summary>
    public IReadOnlyList<DateTimeOffset> Videos => videos;

    /// <summary>Requests missing "npa": "1" or the child-directed tag, with the network that sent them.</summary>
    public IReadOnlyList<(DateTimeOffset At, string Sdk)> Untagged => untagged;

    public IReadOnlyList<DateTimeOffset> Requests => requests;

    /// <summary>The part of the diary from <paramref name="since"/> on.</summary>
    public AdDiary Since(DateTimeOffset since)
    {
        var part = new AdDiary();
        part.shown.AddRange(shown.Where(t => t >= since));
        part.videos.AddRange(videos.Where(t => t >= since));
        part.requests.AddRange(requests.Where(t => t >= since));
        part.untagged.AddRange(untagged.Where(u => u.At >= since));
        return part;
    }

    /// <summary>Reads the lines of the event log at <paramref name="path"/>; an absent or unreadable file is an empty diary.</summary>
    public static AdDiary FromFile(string? path)
    {
        var diary = new AdDiary();
        if (path is null || !File.Exists(path))
        {
            return diary;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var skipPartLine = stream.Length > MaxBytesRead;
            if (skipPartLine)
            {
                stream.Seek(-MaxBytesRead, SeekOrigin.End);
            }
            using var reader = new StreamReader(stream);
            if (skipPartLine)
            {
                reader.ReadLine();
            }
            while (reader.ReadLine() is { } line)
            {
                diary.Add(line);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Ad diary: cannot read '{path}': {e.Message}");
        }
        return diary;
    }

    public static AdDiary FromLines(IEnumerable<string> lines)
    {
        var diary = new AdDiary();
        foreach (var line in lines)
        {
            diary.Add(line);
        }
        return diary;
    }

    /// <summary>Takes one line of the log.</summary>
    public void Add(string line)
    {
        if (string.IsNullOrWhiteSpace(line) || !line.Contains("\"at\"", StringComparison.Ordinal))
        {
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(line);
            Add(document.RootElement);
        }
        catch (JsonException)
        {
        }
    }

    private void Add(JsonElement root)
    {
        var sdk = root.ValueKind == JsonValueKind.Object ? Text(root, "sdk") : null;
        if (sdk is not ("ads" or "mediation")
            || Text(root, "at") is not { } atText
            || !DateTimeOffset.TryParse(atText, System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.AssumeUniversal, out var at))
        {
            return;
        }
        var format = Text(root, "format");
        switch (Text(root, "call"))
        {
            case "opened" when format is "rewarded":
                videos.Add(at);
                break;
            case "opened" when format is "interstitial" or "rewardedInterstitial" or "appOpen":
                shown.Add(at);
                break;
            case "request":
                requests.Add(at);
                if (!IsChildSafe(root))
                {
                    untagged.Add((at, sdk));
                }
                break;
        }
    }

    private static bool IsChildSafe(JsonElement request) =>
        request.TryGetProperty("extras", out var extras) && extras.ValueKind == JsonValueKind.Object
        && Text(extras, "npa") == "1"
        && request.TryGetProperty("childDirected", out var child) && child.ValueKind == JsonValueKind.True;

    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
