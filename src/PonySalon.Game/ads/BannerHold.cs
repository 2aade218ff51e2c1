namespace PonySalon.Game.Ads;

/// <summary>
/// No ad surface while a panel, dialog, gate, notice or loading overlay is up: every banner of both networks
/// stays hidden then, whatever asks to show one, and those that were wanted come back once the last panel has gone.
/// </summary>
public static class BannerHold
{
    private static readonly HashSet<object> PanelsUp = new(ReferenceEqualityComparer.Instance);

    /// <summary>True while at least one panel is up: banners keep their wanted state but draw nothing.</summary>
    public static bool Active => PanelsUp.Count > 0;

    /// <summary>What holds the banners back now (for a test's message).</summary>
    public static string Holders => string.Join(", ", PanelsUp.Select(p => p is Component c ? c.Name : p.ToString()));

    public static void PanelShown(object panel)
    {
        if (PanelsUp.Add(panel) && PanelsUp.Count == 1)
        {
            Apply();
        }
    }

    public static void PanelGone(object panel)
    {
        if (PanelsUp.Remove(panel) && PanelsUp.Count == 0)
        {
            Apply();
        }
    }

    internal static void ResetToLaunch() => PanelsUp.Clear();

    /// <summary>Hides every banner at once, or gives back the ones the game meant to show.</summary>
    private static void Apply()
    {
        if (AdmobAdsManager.Instance is { } admob)
        {
            foreach (var slot in admob.Banners.Concat(admob.BigBanners))
            {
                slot.Banner?.ApplyHold();
            }
        }
        MediationInitialization.Instance?.ApplyHold();
    }
}
