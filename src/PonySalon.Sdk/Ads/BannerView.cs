namespace PonySalon.Sdk.Ads;

/// <summary>
/// One banner view at a fixed place on screen. It shows its ad from the first load until <see cref="Hide"/>;
/// the network refreshes a loaded view now and then, which raises <see cref="OnBannerAdLoaded"/> again.
/// </summary>
public sealed class BannerView : AdEventSource
{
    /// <summary>Creates the view; nothing is requested until <see cref="LoadAd"/>.</summary>
    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(size);
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        SdkBackend.AdBackend.Attach(this);
    }

    /// <summary>The ad unit this view loads.</summary>
    public string AdUnitId { get; }

    /// <summary>The view's size.</summary>
    public AdSize Size { get; }

    /// <summary>Where the view sits.</summary>
    public AdPosition Position { get; private set; }

    /// <summary>True while the view holds a loaded ad.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True unless hidden; a visible view draws only once it holds an ad.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>An ad loaded into the view (also after each refresh).</summary>
    public event Action? OnBannerAdLoaded;

    /// <summary>A load left the view without an ad.</summary>
    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    /// <summary>Requests an ad into the view; the result arrives as a loaded or load-failed event.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!IsDestroyed)
        {
            SdkBackend.AdBackend.Load(this, request);
        }
    }

    /// <summary>Makes the view visible.</summary>
    public void Show()
    {
        if (!IsDestroyed)
        {
            IsVisible = true;
        }
    }

    /// <summary>Hides the view; it keeps its ad.</summary>
    public void Hide() => IsVisible = false;

    /// <summary>Moves the view.</summary>
    public void SetPosition(AdPosition position) => Position = position;

    /// <summary>Removes the view for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        IsVisible = false;
        IsLoaded = false;
        SdkBackend.AdBackend.Release(this);
    }

    internal void RaiseLoaded()
    {
        if (!IsDestroyed)
        {
            IsLoaded = true;
            OnBannerAdLoaded?.Invoke();
        }
    }

    internal void RaiseLoadFailed(LoadAdError error)
    {
        if (!IsDestroyed)
        {
            OnBannerAdLoadFailed?.Invoke(error);
        }
    }

    /// <summary>A tapped banner opens its content full size and comes back.</summary>
    internal override void RaiseClicked()
    {
        base.RaiseClicked();
        RaiseOpened();
        RaiseClosed();
    }
}
