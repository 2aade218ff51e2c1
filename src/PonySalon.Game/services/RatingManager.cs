using PonySalon.Game.Core;

namespace PonySalon.Game.Services;

/// <summary>Asks for a rating on every visit but the very first one.</summary>
public class RatingManager : Component
{
    protected override void Start()
    {
        if (!SettingsStore.HasKey(StoredKeys.ShowInAppReview))
        {
            SettingsStore.SetInt(StoredKeys.ShowInAppReview, 1);
            return;
        }
        if (SettingsStore.GetInt(StoredKeys.ShowInAppReview) == 1)
        {
            InAppReview.Instance?.ShowInGameRating();
        }
    }
}
