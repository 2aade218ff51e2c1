namespace PonySalon.Game.Ads;

/// <summary>Listeners kept in the order they were added; an invocation reaches the ones present when it starts.</summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(TListener listener) => listeners.Add(listener);

    public void RemoveListener(TListener listener) => listeners.Remove(listener);

    /// <summary>A copy, so a listener may add or remove listeners while being called.</summary>
    protected TListener[] Snapshot() => listeners.ToArray();
}
