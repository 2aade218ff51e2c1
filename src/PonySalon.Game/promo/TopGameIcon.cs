using System.Collections;
using PonySalon.Game.Core;

namespace PonySalon.Game.Promo;

/// <summary>
/// The menu's promotion icon: one of the maker's other games from a downloaded, cached descriptor,
/// changing to another every two seconds; its button opens that game's store page (behind the parent
/// gate in the scene). The descriptor is downloaded at most once a run; a newer version replaces the
/// cached one and its icons, an older or equal one is ignored.
/// </summary>
public partial class TopGameIcon : Component
{
    public const string KEY_VERSION = DescriptorParser.KEY_VERSION;
    public const string KEY_APPLIST = DescriptorParser.KEY_APPLIST;
    public const string KEY_IOS = "-iOS";
    public const string KEY_ANDROID = DescriptorParser.KEY_ANDROID;

    public const float CycleSeconds = 2f;

    /// <summary>The store id <see cref="GoToLink"/> opens: the default until a game is shown.</summary>
    public string link = PromoSettings.DefaultLink;

    public bool logOn;

    /// <summary>Seconds a download may take before it counts as failed.</summary>
    public float downloadTimeout = (float)PromoLimits.DownloadTimeout.TotalSeconds;
    public string configFileUrl = "";
    public Image? PromoImage;
    public Button? PlayBtn;

    public CrossPromoDescriptor? _currentDesc;

    /// <summary>A download of the descriptor has been started in this run.</summary>
    public static bool _updatesChecked;

    public int randomNumberofApps;
    public string id = "";
    public RoutineWithData? cd;
    public Sprite? img;
    public WebRequest? www;

    // Icons whose download failed in this run: not asked for again, and told once (the menu is visited often).
    private static readonly HashSet<int> failedIcons = [];

    // Cached icons found damaged in this run, told once.
    private static readonly HashSet<int> damagedIcons = [];

    // Why the last icon download failed; null when the failure has already been told.
    private string? iconError;

    // Decoded once per icon file, not every two seconds.
    private readonly Dictionary<int, Sprite> sprites = [];
    private PromoCache? cache;

    private PromoCache Cache => cache ??= new PromoCache(Application.PersistentDataPath);

    private static bool Reachable => Application.InternetReachability != NetworkReachability.NotReachable;

    internal static void ResetToLaunch()
    {
        _updatesChecked = false;
        failedIcons.Clear();
        damagedIcons.Clear();
    }

    protected override void OnEnable()
    {
        if (Reachable)
        {
            SettingsStore.SetInt(Core.StoredKeys.NativeAdsHandle, 1);
        }
        if (SettingsStore.GetInt(Core.StoredKeys.NativeAdsHandle) != 1)
        {
            return;
        }
        if (Cache.HasDescriptor)
        {
            loadConfig();
            if (_currentDesc is not null)
            {
                StartCoroutine(DisplayCycles(forceReplace: false));
            }
            else if (Reachable && !_updatesChecked)
            {
                // A damaged cache is no reason to show nothing for good: the next good download replaces it.
                Debug.LogError("NativeAds: the cached descriptor is damaged; a new one is fetched");
                checkForUpdates();
            }
        }
        else if (Reachable)
        {
            checkForUpdates();
        }
        if (logOn)
        {
            Debug.Log("NativeAds: data path: " + Cache.DescriptorPath);
        }
    }

    /// <summary>The icon's button: the shown game's store page.</summary>
    public void GoToLink()
    {
        // Only checked ids get here, but the default and the scene's value are checked the same way.
        if (DescriptorParser.IsStoreId(link))
        {
            OutsideLinks.Open("market://details?id=" + link);
        }
    }

    public void checkForUpdates()
    {
        if (string.IsNullOrEmpty(configFileUrl))
        {
            return;
        }
        _updatesChecked = true;
        StartCoroutine(DownloadDescriptor());
    }

    public void loadConfig()
    {
        var text = Cache.ReadDescriptor();
        _currentDesc = text is null ? null : parseResponse(text);
    }

    public CrossPromoDescriptor? parseResponse(string json) => DescriptorParser.Parse(json, Application.Identifier);

    private IEnumerator DownloadDescriptor()
    {
        www = Download(configFileUrl, PromoLimits.DescriptorMaxBytes);
        yield return www.SendWebRequest();
        if (www.Result != WebRequestResult.Success)
        {
            Debug.LogError("NativeAds: WWW error: " + www.Error);
            yield break;
        }
        Log("NativeAds: Descriptor downloaded");
        yield return UpdateStep(www.Text);
    }

    private IEnumerator UpdateStep(string response)
    {
        var fresh = parseResponse(response);
        if (fresh is null)
        {
            Debug.LogError("NativeAds: Error parsing downloaded descriptor file");
            yield break;
        }
        bool forceReplace;
        if (Cache.HasDescriptor)
        {
            if (_currentDesc is { } current && current.Version >= fresh.Version)
            {
                Log("NativeAds: Downloaded version is not new.");
                yield break;
            }
            // The old icons picture the old list: they all go, and the new ones are fetched.
            for (var i = 0; i < PromoLimits.MaxApps; i++)
            {
                if (Cache.HasIcon(i))
                {
                    Cache.DeleteIcon(i);
                }
            }
            failedIcons.Clear();
            damagedIcons.Clear();
            sprites.Clear();
            forceReplace = true;
        }
        else
        {
            Log("NativeAds: First time file load");
            forceReplace = false;
        }
        if (!Cache.WriteDescriptor(response))
        {
            yield break;
        }
        _currentDesc = fresh;
        StopAllCoroutines();
        StartCoroutine(DisplayCycles(forceReplace));
    }

    /// <summary>The display cycle, again every two seconds while the icon is shown.</summary>
    private IEnumerator DisplayCycles(bool forceReplace)
    {
        while (true)
        {
            if (_currentDesc is not { } desc)
            {
                Debug.LogError("NativeAds: desciptor is NULL");
                yield break;
            }
            for (var i = 0; i < desc.Items.Count; i++)
            {
                if (Cache.HasIcon(i) && !forceReplace || failedIcons.Contains(i))
                {
                    continue;
                }
                iconError = null;
                cd = new RoutineWithData(this, DownloadIcon(i, desc.Items[i]));
                yield return cd.routine;
                sprites.Remove(i);
                if (cd.result is false && failedIcons.Add(i) && iconError is not null)
                {
                    // One line for the icon: what failed and why.
                    Debug.LogError($"NativeAds: Failded to load image {i}: {iconError}");
                }
            }
            ShowRandomGame(desc);
            if (!forceReplace && !_updatesChecked && Reachable)
            {
                checkForUpdates();
            }
            forceReplace = false;
            yield return new WaitForSeconds(CycleSeconds);
        }
    }

    private void ShowRandomGame(CrossPromoDescriptor desc)
    {
        if (desc.Items.Count == 0)
        {
            return;
        }
        randomNumberofApps = PonySalon.Engine.Random.Range(0, desc.Items.Count);
        if (!sprites.TryGetValue(randomNumberofApps, out var sprite))
        {
            // No picture for that game (yet): the last one shown stays.
            if (!Cache.HasIcon(randomNumberofApps))
            {
                return;
            }
            if (Cache.LoadIcon(randomNumberofApps) is not { } loaded)
            {
                ForgetDamagedIcon(randomNumberofApps);
                return;
            }
            sprite = sprites[randomNumberofApps] = loaded;
        }
        img = sprite;
        id = desc.Items[randomNumberofApps].Id;
        if (PromoImage is not null)
        {
            PromoImage.Sprite = img;
        }
        link = id;
    }

    // A cached icon that cannot be shown goes, so a later cycle downloads it again.
    private void ForgetDamagedIcon(int index)
    {
        if (damagedIcons.Add(index))
        {
            Debug.LogError($"NativeAds: the cached icon {index} could not be shown; it is fetched again");
        }
        Cache.DeleteIcon(index);
    }

    private IEnumerator DownloadIcon(int index, AppItem item)
    {
        if (!Reachable)
        {
            yield break;
        }
        var request = Download(item.IconUrl, PromoLimits.IconMaxBytes);
        www = request;
        yield return request.SendWebRequest();
        if (request.Result != WebRequestResult.Success)
        {
            iconError = "WWW error: " + request.Error;
            yield return false;
            yield break;
        }
        var bytes = request.Data;
        // Only a complete PNG within the pixel cap is kept.
        if (PromoCache.DecodeIcon(bytes) is null)
        {
            iconError = $"the icon of {item.Id} is not a PNG of at most {PromoLimits.IconMaxSide} x {PromoLimits.IconMaxSide} pixels";
            yield return false;
            yield break;
        }
        // A file that could not be written has told its own line.
        yield return Cache.WriteIcon(index, bytes);
    }

    private WebRequest Download(string url, long maxBytes)
    {
        var request = WebRequest.Get(url);
        request.Timeout = TimeSpan.FromSeconds(downloadTimeout);
        request.MaxResponseBytes = maxBytes;
        return request;
    }

    private void Log(string line)
    {
        if (logOn)
        {
            Debug.Log(line);
        }
    }
}
