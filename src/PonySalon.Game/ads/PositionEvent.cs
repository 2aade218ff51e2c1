using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Ads;

/// <summary>A <see cref="CallbackEvent"/> whose listeners are told a banner position.</summary>
public class PositionEvent
{
    private readonly List<Action<AdPosition>> listeners = [];

    public void AddListener(Action<AdPosition> listener) => listeners.Add(listener);

    public void RemoveListener(Action<AdPosition> listener) => listeners.Remove(listener);

    public void Invoke(AdPosition position)
    {
        foreach (var listener in listeners.ToArray())
        {
            listener(position);
        }
    }
}
