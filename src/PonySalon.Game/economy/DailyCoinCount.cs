using PonySalon.Game.Core;

namespace PonySalon.Game.Economy;

/// <summary>
/// Counts a reward into the coin balance in ten ticks a tenth of a second apart, with a coin ding
/// each tick. Every tick is written at once, so a crash mid-count keeps what was already counted and
/// loses at most the ticks not yet reached.
/// </summary>
public class DailyCoinCount : Component
{
    public const int Ticks = 10;
    public const float TickSeconds = 0.1f;

    private int remaining;
    private int ticksLeft;

    /// <summary>Coins still to be counted in.</summary>
    public int Pending => remaining;

    public void CountIn(int amount)
    {
        if (amount <= 0)
        {
            return;
        }
        remaining += amount;
        ticksLeft = Ticks;
        if (!IsInvoking(nameof(Tick)))
        {
            InvokeRepeating(nameof(Tick), TickSeconds, TickSeconds);
        }
    }

    public void Tick()
    {
        var step = ticksLeft <= 1 ? remaining : remaining / ticksLeft;
        remaining -= step;
        ticksLeft--;
        SettingsStore.SetInt(StoredKeys.totalCoin, SettingsStore.GetInt(StoredKeys.totalCoin) + step);
        AppController.soundCheck(GameObject);
        if (remaining <= 0 || ticksLeft <= 0)
        {
            CancelInvoke(nameof(Tick));
        }
    }
}
