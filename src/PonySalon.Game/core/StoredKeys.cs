namespace PonySalon.Game.Core;

/// <summary>Names of the stored keys the game uses (composed keys are built where they are used).</summary>
public static class StoredKeys
{
    public const string privacy = "privacy";
    public const string rateus = "rateus";
    public const string totalCoin = "totalCoin";
    public const string MyBordNumber = "MyBordNumber";
    public const string HairSalon = "HairSalon";
    public const string MakeUp = "MakeUp";
    public const string DressUp = "DressUp";
    public const string food = "food";
    public const string photo = "photo";
    public const string End = "End";
    public const string CharSelectionPrefix = "CharSelection";
    public const string NativeAdsHandle = "NativeAdsHandle";
    public const string ShowInAppReview = "ShowInAppReview";

    /// <summary>When the game last asked for a rating (round-trip date and time text).</summary>
    public const string ReviewAskedTime = "ReviewAskedTime";
    public const string MY_REWARD_KEY = "MY_REWARD_KEY";
}
