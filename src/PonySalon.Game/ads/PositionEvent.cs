using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Ads;

/// <summary>Like <see cref="CallbackEvent"/>, with listeners that are told a banner position.</summary>
public class PositionEvent : ListenerList<Action<AdPosition>>
{
    public void Invoke(AdPosition position)
    {
        foreach (var listener in Snapshot())
        {
            listener(position);
        }
    }
}
