namespace PonySalon.Game.Ads;

/// <summary>
/// The shortest gap between two full-screen ads a children's app allows (from one closing to the next
/// opening); a launch setting (<see cref="GameSettings.GapFloorSeconds"/>, from the configuration's "ads.minimumGapSeconds").
/// </summary>
public static class AdGapFloor
{
    public const int DefaultSeconds = 120;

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
