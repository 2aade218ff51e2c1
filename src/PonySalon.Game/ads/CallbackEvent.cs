namespace PonySalon.Game.Ads;

/// <summary>Parameterless listeners, called in the order they were added.</summary>
public class CallbackEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot())
        {
            listener();
        }
    }
}
