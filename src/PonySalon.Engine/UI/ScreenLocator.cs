using System.Numerics;

namespace PonySalon.Engine;

/// <summary>Where an object is on screen: what a tap on it should hit.</summary>
public static class ScreenLocator
{
    /// <summary>The centre of a UI rectangle or the position of a world object, in screen pixels (origin bottom-left).</summary>
    public static Vector2 CentreOf(GameObject target)
    {
        var view = Camera.MainView;
        if (target.Transform is RectTransform rect && rect.Root.GameObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.AlignTo(view);
            return view.WorldToScreen(rect.TransformPoint(rect.Rect.Center));
        }
        var p = target.Transform.Position;
        return view.WorldToScreen(new Vector2(p.X, p.Y));
    }
}
