namespace PonySalon.Sdk.Ads;

/// <summary>
/// The events every ad reports, whatever its format. None of them fires once the ad has been destroyed.
/// All arrive on the main game loop.
/// </summary>
public abstract class AdEventSource
{
    /// <summary>True once the ad was destroyed.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>The app's label for where the ad is shown (its reporting placement); echoed in the audit log.</summary>
    public string? Placement { get; set; }

    /// <summary>The ad's content went on screen full size.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>The ad's full-size content left the screen.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>The ad earned money.</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>The network counted an impression.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>The player tapped the ad.</summary>
    public event Action? OnAdClicked;

    internal void RaiseOpened()
    {
        if (!IsDestroyed)
        {
            OnAdFullScreenContentOpened?.Invoke();
        }
    }

    internal void RaiseClosed()
    {
        if (!IsDestroyed)
        {
            OnAdFullScreenContentClosed?.Invoke();
        }
    }

    internal void RaisePaid(AdValue value)
    {
        if (!IsDestroyed)
        {
            OnAdPaid?.Invoke(value);
        }
    }

    internal void RaiseImpression()
    {
        if (!IsDestroyed)
        {
            OnAdImpressionRecorded?.Invoke();
        }
    }

    internal virtual void RaiseClicked()
    {
        if (!IsDestroyed)
        {
            OnAdClicked?.Invoke();
        }
    }
}
