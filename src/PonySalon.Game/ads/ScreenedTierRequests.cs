namespace PonySalon.Game.Ads;

/// <summary>
/// Keeps the full-screen ad that is being presented from being destroyed by a new request for its tier: such a
/// request waits until the ad has closed or failed to present, then runs.
/// </summary>
internal sealed class ScreenedTierRequests
{
    private readonly List<AdTier> waiting = new(3);

    /// <summary>The ad on screen (from the show call until it closes or fails), or null.</summary>
    public object? OnScreen { get; private set; }

    /// <summary>A show was asked for; a second ad asked for meanwhile cannot cover the first, so the first stays.</summary>
    public void Presenting(object ad) => OnScreen ??= ad;

    /// <summary>True when <paramref name="held"/> is on screen, so the request for <paramref name="tier"/> must wait.</summary>
    public bool MustWait(AdTier tier, object? held)
    {
        if (held is null || !ReferenceEquals(held, OnScreen))
        {
            waiting.Remove(tier);
            return false;
        }
        if (!waiting.Contains(tier))
        {
            waiting.Add(tier);
        }
        return true;
    }

    /// <summary><paramref name="ad"/> closed or failed to present: it may be replaced now.</summary>
    public void Left(object? ad)
    {
        if (ad is not null && ReferenceEquals(ad, OnScreen))
        {
            OnScreen = null;
        }
    }

    /// <summary>Once nothing is on screen, runs the requests that waited, in the order they were made.</summary>
    public void RunWaiting(Action<AdTier> request)
    {
        while (OnScreen is null && waiting.Count > 0)
        {
            var tier = waiting[0];
            waiting.RemoveAt(0);
            request(tier);
        }
    }
}
