using PonySalon.Game.Core;
using PonySalon.Game.Services;

namespace PonySalon.Game.Spa;

/// <summary>What both endings of the spa do: open the salon, move the map on, and leave for the salon.</summary>
internal static class SpaCompletion
{
    public const string CompletedEvent = "Spa_Completed";

    /// <summary>A repeat completion sets <see cref="AppController.CoinGiveOrNot"/>: no coins twice.</summary>
    public static void Record() => Progression.CompleteActivity(SceneNames.Spa);

    public static void LeaveForSalon()
    {
        Debug.Log("1");
        FirebaseInitialize.instance?.LogEvent(CompletedEvent);
        SceneManager.LoadScene(SceneNames.Hair);
    }
}
