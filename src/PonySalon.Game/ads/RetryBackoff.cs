namespace PonySalon.Game.Ads;

/// <summary>
/// Waits between retries after failures, as ad networks ask: the first wait, doubled after each further failure
/// up to a ceiling; a success starts again from the first wait.
/// </summary>
internal sealed class RetryBackoff
{
    private readonly float firstSeconds;
    private readonly float maxSeconds;
    private float next;

    public RetryBackoff(float firstSeconds, float maxSeconds)
    {
        this.firstSeconds = firstSeconds;
        this.maxSeconds = maxSeconds;
        next = firstSeconds;
    }

    /// <summary>The wait before the next retry; each call doubles the one after it.</summary>
    public float NextDelay()
    {
        var delay = next;
        next = Math.Min(next * 2f, maxSeconds);
        return delay;
    }

    public void Reset() => next = firstSeconds;
}
