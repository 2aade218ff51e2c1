using System.Numerics;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>An orthographic camera. The main camera is the first live one tagged "MainCamera", else the first live one.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.96f, 0.9f, 0.95f);

    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            // Indexed: this runs every frame and must not allocate an enumerator.
            var all = EngineRuntime.Current.Objects.All;
            for (var i = 0; i < all.Count; i++)
            {
                var go = all[i];
                if (go.IsDestroyed || !go.ActiveInHierarchy || go.GetComponent<Camera>() is not { Live: true } cam)
                {
                    continue;
                }
                if (go.Tag == "MainCamera")
                {
                    return cam;
                }
                first ??= cam;
            }
            return first;
        }
    }

    public RenderView View => new(new Vector2(Transform.Position.X, Transform.Position.Y), OrthographicSize);

    /// <summary>The main camera's view, or the default one when the scene has no camera.</summary>
    public static RenderView MainView => Main?.View ?? RenderView.Default;

    /// <summary>Screen pixels (origin bottom-left) to world; z is kept.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => new(View.ScreenToWorld(new Vector2(screen.X, screen.Y)), screen.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => new(View.WorldToScreen(new Vector2(world.X, world.Y)), world.Z);
}
