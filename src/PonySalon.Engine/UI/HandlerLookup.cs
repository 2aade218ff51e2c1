namespace PonySalon.Engine;

/// <summary>Finds pointer handlers from a hit object up through its parents.</summary>
internal static class HandlerLookup
{
    /// <summary>The first object, from <paramref name="start"/> up, with a live component implementing <typeparamref name="T"/>.</summary>
    public static GameObject? Find<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            if (FirstLive<T>(t.GameObject) is not null)
            {
                return t.GameObject;
            }
        }
        return null;
    }

    /// <summary>Delivers to every live handler on the first object that has one; returns that object.</summary>
    public static GameObject? Send<T>(GameObject start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = Find<T>(start);
        if (target is null)
        {
            return null;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i] is { Live: true, DestroyRequested: false } c)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Debug.LogError($"{c.GetType().Name} pointer handler on {target.Name}: {e.GetType().Name}: {e.Message}");
                }
            }
        }
        return target;
    }

    private static T? FirstLive<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return null;
        }
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i] is { Live: true, DestroyRequested: false })
            {
                return handler;
            }
        }
        return null;
    }
}
