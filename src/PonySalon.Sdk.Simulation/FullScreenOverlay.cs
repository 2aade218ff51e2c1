using System.Globalization;
using System.Numerics;
using PonySalon.Engine;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// The test ad drawn above every scene while a full-screen ad of either network shows: a pastel card saying
/// "Test ad", a countdown, and a close button that works after a short delay. Closing reports whether the ad
/// was watched to the end: the countdown on screen reached 0. It counts only time the ad was on screen to be
/// seen, frame by frame: not while the app is paused, and not more than a short frame's worth for a frame that stalled.
/// </summary>
public sealed class FullScreenOverlay
{
    /// <summary>The name of the close button's object (for taps in tests and scripts).</summary>
    public const string CloseButtonName = "Sdk Test Ad Close";

    /// <summary>The overlay canvas's sorting order: above any scene canvas and the banners.</summary>
    public const int SortingOrder = 30000;

    private const double LongestCloseDelay = 5;

    /// <summary>The most one frame adds to the time watched: a frame that stalled showed nothing moving.</summary>
    private const double LongestCountedFrame = 0.25;

    private static readonly Color Backdrop = new(0.16f, 0.1f, 0.22f, 0.82f);
    private static readonly Color Card = new(1f, 0.9f, 0.95f);
    private static readonly Color Ribbon = new(0.78f, 0.88f, 1f);
    private static readonly Color Ink = new(0.33f, 0.2f, 0.42f);
    private static readonly Color CloseReady = new(0.99f, 0.7f, 0.8f);
    private static readonly Color CloseWaiting = new(0.85f, 0.82f, 0.88f);

    private readonly GameObject root;
    private readonly Text title;
    private readonly Text countdown;
    private readonly Button close;
    private readonly Image closeImage;
    private readonly Text closeLabel;
    private Action<bool>? onClosed;
    private double duration;
    private double watchedSeconds;
    private double lastTick;
    private double closableAt;
    private int shownSeconds = -1;
    private readonly Func<double> clock;
    private readonly bool closeArt;

    private const string CardArt = "ui/panels/dialog";
    private const string CloseArt = "ui/buttons/pill_pink";

    internal FullScreenOverlay(Func<double> clock)
    {
        this.clock = clock;
        var canvas = UiBuilder.PersistentOverlay("Sdk Test Ad Overlay", SortingOrder);
        root = canvas.GameObject;
        var rootTransform = root.Transform;
        UiBuilder.Fill(rootTransform, "Sdk Test Ad Backdrop", Backdrop);
        var card = UiBuilder.Panel(rootTransform, "Sdk Test Ad Card", Card, Vector2.Zero, new Vector2(760, 460));
        card.RaycastTarget = false;
        var cardTransform = card.Transform;
        // The game's own dialog art when it is there; a plain card with a ribbon otherwise.
        if (!Dress(card, CardArt, new Vector2(760, 507)))
        {
            UiBuilder.Panel(cardTransform, "Sdk Test Ad Ribbon", Ribbon, new Vector2(0, -30), new Vector2(700, 120), UiAnchor.Top)
                .RaycastTarget = false;
        }
        UiBuilder.Label(cardTransform, "Sdk Test Ad Lettering", "Test ad", new Vector2(0, 140), new Vector2(700, 90), 64, Ink);
        title = UiBuilder.Label(cardTransform, "Sdk Test Ad Format", "", new Vector2(0, 40), new Vector2(700, 50), 30, Ink);
        countdown = UiBuilder.Label(cardTransform, "Sdk Test Ad Countdown", "", new Vector2(0, -40), new Vector2(700, 50), 34, Ink);
        closeImage = UiBuilder.Panel(cardTransform, CloseButtonName, CloseWaiting, new Vector2(0, -150), new Vector2(260, 80));
        closeArt = Dress(closeImage, CloseArt, new Vector2(240, 100));
        close = UiBuilder.Clickable(closeImage, Close);
        closeLabel = UiBuilder.Label(closeImage.Transform, "Sdk Test Ad Close Label", "Close", Vector2.Zero, new Vector2(260, 80), 32, Ink);
        root.SetActive(false);
    }

    /// <summary>True while a full-screen ad is on screen.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>What is showing, e.g. "Interstitial".</summary>
    public string Title => title.Value;

    /// <summary>Seconds until the ad has been watched to the end (0 once it has), as the countdown shows them.</summary>
    public double SecondsLeft => IsShowing ? Math.Max(0, duration - watchedSeconds) : 0;

    /// <summary>The app is paused (in the background): the ad is not being watched.</summary>
    internal bool AppPaused { get; set; }

    /// <summary>True once the close button works.</summary>
    public bool CanClose => IsShowing && clock() >= closableAt;

    internal void Open(string label, double duration, double closeDelay, Action<bool> closed)
    {
        var now = clock();
        onClosed = closed;
        this.duration = Math.Max(0, duration);
        watchedSeconds = 0;
        lastTick = now;
        closableAt = now + Math.Clamp(closeDelay, 0, LongestCloseDelay);
        title.Value = label;
        shownSeconds = -1;
        IsShowing = true;
        root.SetActive(true);
        Sdk.Ads.FullScreenContent.Set(true);
        Tick();
    }

    /// <summary>Moves the countdown and the close button on; text changes only when the shown second does.</summary>
    internal void Tick()
    {
        if (!IsShowing)
        {
            return;
        }
        var now = clock();
        if (!AppPaused)
        {
            watchedSeconds += Math.Min(Math.Max(0, now - lastTick), LongestCountedFrame);
        }
        lastTick = now;
        var seconds = (int)Math.Ceiling(SecondsLeft);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdown.Value = seconds > 0
                ? "Ends in " + seconds.ToString(CultureInfo.InvariantCulture) + " s"
                : "Watched to the end";
        }
        var ready = CanClose;
        close.Interactable = ready;
        closeImage.Color = closeArt ? (ready ? Color.White : new Color(1f, 1f, 1f, 0.45f)) : ready ? CloseReady : CloseWaiting;
        closeLabel.Alpha = ready ? 1f : 0.5f;
    }

    /// <summary>Takes the overlay down without reporting (the ad was destroyed).</summary>
    internal void Dismiss()
    {
        IsShowing = false;
        onClosed = null;
        root.SetActive(false);
        Sdk.Ads.FullScreenContent.Set(false);
    }

    internal void Remove() => GameObject.Destroy(root);

    /// <summary>Gives a box the sprite at <paramref name="path"/> at <paramref name="size"/>; false when there is no such art.</summary>
    private static bool Dress(Image box, string path, Vector2 size)
    {
        if (Resources.Load<Sprite>(path) is not { } sprite)
        {
            return false;
        }
        box.Sprite = sprite;
        box.Color = Color.White;
        box.RectTransform.SizeDelta = size;
        return true;
    }

    private void Close()
    {
        if (!CanClose)
        {
            return;
        }
        // The same count the screen showed: a reward only where it said the ad was watched to the end.
        var watched = SecondsLeft <= 0;
        var closed = onClosed;
        Dismiss();
        closed?.Invoke(watched);
    }
}
