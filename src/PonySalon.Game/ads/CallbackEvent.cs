namespace PonySalon.Game.Ads;

/// <summary>A list of parameterless listeners, called in the order they were added.</summary>
public class CallbackEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void Invoke()
    {
        // A listener may add or remove listeners; this call still reaches the ones present now.
        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }
}
