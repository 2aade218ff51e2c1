using PonySalon.Engine.Hosting;
namespace PonySalon.Game.Ads;

/// <summary>
/// The shortest gap between two full-screen ads a children's app allows (from one closing to the next opening). A launcher setting (the configuration's
/// "ads.minimumGapSeconds"), like the store links: it holds for every launch of the process.
/// </summary>
public static class AdGapFloor
{
    public const int DefaultSeconds = 120;

    /// <summary>The floor the ad facade starts with.</summary>
    [KeptAcrossLaunches("configured by the composition before each launch")]
    public static int Seconds { get; private set; } = DefaultSeconds;

    public static void Configure(int seconds) => Seconds = Math.Max(1, seconds);

    /// <summary><paramref name="gap"/>, or the floor with one log line when it is shorter.</summary>
    public static int Raise(int gap, int floor, string source)
    {
        if (gap >= floor)
        {
            return gap;
        }
        Debug.Log($"{source}: an interstitial gap of {gap} s is below the floor of {floor} s: using {floor} s.");
        return floor;
    }
}
