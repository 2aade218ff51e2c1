using PonySalon.Game.Core;
using PonySalon.Game.Services;

namespace PonySalon.Game.Spa;

/// <summary>What both endings of the spa do: open the salon, move the map on, and leave for the salon.</summary>
internal static class SpaCompletion
{
    public const string CompletedEvent = "Spa_Completed";

    /// <summary>Stores the completion with its coins (none on a repeat, which sets <see cref="AppController.CoinGiveOrNot"/>) and reports it, first or repeat.</summary>
    public static void Record()
    {
        Progression.CompleteActivity(SceneNames.Spa);
        FirebaseInitialize.instance?.LogEvent(CompletedEvent);
    }

    /// <summary>A repeat's way out, without the coin screen: the repeat is over once the spa is left.</summary>
    public static void LeaveForSalon()
    {
        Debug.Log("1");
        AppController.CoinGiveOrNot = false;
        SceneManager.LoadScene(SceneNames.Hair);
    }
}
