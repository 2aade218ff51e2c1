using System.Reflection;

namespace PonySalon.Engine;

/// <summary>
/// An ordered list of parameterless callbacks, as buttons carry: code adds delegates, scene data
/// binds methods by name (with an optional argument). Invoking calls every listener in order; one
/// that throws is logged and the rest still run. An instantiate gives the copy its own list, with
/// listeners on copied components pointing at the copies.
/// </summary>
public sealed class UIEvent : IDeepCloneable
{
    private readonly List<Listener> listeners = [];
    private Listener[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action callback) => Add(new Listener(callback, null, null, null));

    /// <summary>Binds <paramref name="methodName"/> of <paramref name="target"/>, called with <paramref name="argument"/> when it takes one.</summary>
    public void AddListener(Component target, string methodName, object? argument = null) =>
        Add(new Listener(null, target, methodName, argument));

    public void RemoveListener(Action callback)
    {
        var i = listeners.FindIndex(l => l.Callback == callback);
        if (i >= 0)
        {
            listeners.RemoveAt(i);
            changed = true;
        }
    }

    /// <summary>Removes every listener, delegates and by-name bindings alike.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed)
        {
            snapshot = [.. listeners];
            changed = false;
        }
        // A snapshot: listeners added or removed by a listener take effect on the next invoke.
        foreach (var listener in snapshot)
        {
            Call(listener);
        }
    }

    private void Add(Listener listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    private static void Call(Listener listener)
    {
        if (listener.Callback is { } callback)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Debug.LogError($"Listener {callback.Method.Name}: {e.GetType().Name}: {e.Message}");
            }
            return;
        }
        var target = listener.Target!;
        if (target.Destroyed)
        {
            return;
        }
        if (!MethodCaller.TryCall(target, listener.MethodName!, listener.Argument))
        {
            Debug.LogError($"{target.GetType().Name} on {target.GameObject.Name} has no method {listener.MethodName}.");
        }
    }

    public object CloneFor(CloneMap map)
    {
        var copy = new UIEvent();
        foreach (var l in listeners)
        {
            copy.Add(l.Callback is { } callback
                ? l with { Callback = Retarget(callback, map) }
                : l with { Target = map.Remap(l.Target!), Argument = l.Argument is null ? null : map.Remap(l.Argument) });
        }
        return copy;
    }

    /// <summary>A method of a copied component now calls the copy's method; closures stay as they are.</summary>
    private static Action Retarget(Action callback, CloneMap map)
    {
        if (callback.Target is not Component owner || callback.Method.IsStatic)
        {
            return callback;
        }
        var copy = map.Remap(owner);
        return ReferenceEquals(copy, owner) ? callback : (Action)Delegate.CreateDelegate(typeof(Action), copy, (MethodInfo)callback.Method);
    }

    private readonly record struct Listener(Action? Callback, Component? Target, string? MethodName, object? Argument);
}
