namespace PonySalon.Game.Ads;

/// <summary>
/// Short messages in a rounded bubble that fades in, stays about two seconds and fades out, above the game
/// and under any ad. A known message also shows its picture, so a child who cannot read still understands.
/// </summary>
public class ToastMessage : Component
{
    public const string NoInternetText = "Sorry,No Internet Connection";
    public const string NoVideoText = "Sorry,No Video Available";

    /// <summary>Said (and pictured) when a rewarded video was closed before its end.</summary>
    public const string StoppedEarlyText = "Watch to the end for the prize!";

    private const string ToastKey = "toast.";

    // The length of a short toast on phones.
    private const float FadeInSeconds = 0.25f;
    private const float HoldSeconds = 2f;
    private const float FadeOutSeconds = 0.35f;

    public static ToastMessage? Instance;

    /// <summary>The bubble: shown while a toast is up, its alpha fades.</summary>
    public CanvasGroup? bubble;

    public Text? label;
    public Image? picture;

    /// <summary>Pictures of the known messages, by their text.</summary>
    public Dictionary<string, Sprite> pictures = new(StringComparer.Ordinal);

    private string toastString = "";
    private float shownFor = -1f;

    internal static void ResetToLaunch() => Instance = null;

    /// <summary>The text of the toast on screen, or "" when none is.</summary>
    public string Showing => shownFor >= 0f ? toastString : "";

    protected override void Awake()
    {
        Instance = this;
        bubble?.GameObject.SetActive(false);
    }

    /// <summary>Every platform of this game draws its own toasts.</summary>
    public void ShowToastMessage(string Message) => showToastOnUiThread(Message);

    public void showToastOnUiThread(string toastString)
    {
        this.toastString = toastString;
        Debug.Log("Toast: " + toastString);
        if (label is not null)
        {
            // A known message is shown in the game's language; anything else as it came.
            label.Value = Languages.Texts.Has(ToastKey + toastString) ? Languages.Texts.Get(ToastKey + toastString) : toastString;
        }
        if (picture is not null)
        {
            var known = pictures.TryGetValue(toastString, out var sprite);
            picture.Sprite = known ? sprite : null;
            picture.Enabled = known;
        }
        // A second toast restarts the bubble rather than stacking another one on it.
        shownFor = 0f;
        if (bubble is not null)
        {
            bubble.Alpha = 0f;
            bubble.GameObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (shownFor < 0f)
        {
            return;
        }
        // Real time: a toast fades out even while game time is held under an ad.
        shownFor += Time.UnscaledDeltaTime;
        var alpha = shownFor < FadeInSeconds ? shownFor / FadeInSeconds
            : shownFor < FadeInSeconds + HoldSeconds ? 1f
            : 1f - (shownFor - FadeInSeconds - HoldSeconds) / FadeOutSeconds;
        if (alpha <= 0f && shownFor > FadeInSeconds)
        {
            shownFor = -1f;
            bubble?.GameObject.SetActive(false);
            return;
        }
        if (bubble is not null)
        {
            bubble.Alpha = Math.Clamp(alpha, 0f, 1f);
        }
    }
}
