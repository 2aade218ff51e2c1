using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The loading overlay every scene opens behind: a soft sky with the pony's face bobbing inside a
/// turning ring of hearts and three bubbles hopping below. It catches every tap while it is up.
/// </summary>
internal static class LoadingOverlay
{
    private static readonly Color Ink = new(0.55f, 0.3f, 0.62f);

    public static LoadingForEveryScene Add(GameObject? mainBar = null, bool map = false)
    {
        var canvas = UiBuilder.Canvas("Loading", CanvasRenderMode.Overlay, "UI", order: 40);
        var root = canvas.Transform;
        UiBuilder.Image(root, "Loading Backdrop", "ui/loading/backdrop", Vector2.Zero, SceneKit.FullScreen).PreserveAspect = false;

        var ring = UiBuilder.Image(root, "Loading Ring", "ui/loading/ring", new Vector2(0f, 40f), new Vector2(300f, 300f));
        ring.RaycastTarget = false;
        Spin(ring.GameObject, 4f);
        var face = UiBuilder.Image(root, "Loading Pony", "character/colours/pink", new Vector2(0f, 40f), new Vector2(190f, 190f));
        face.RaycastTarget = false;
        SceneKit.Bob(face.GameObject, 0.08f, 0.6f, autoPlay: true);

        for (var i = 0; i < 3; i++)
        {
            var bubble = UiBuilder.Image(root, $"Loading Bubble {i}", "particles/bubble", new Vector2((i - 1) * 70f, -190f), new Vector2(54f, 54f));
            bubble.RaycastTarget = false;
            Hop(bubble.GameObject, i * 0.18f);
        }

        var overlay = canvas.GameObject.AddComponent<LoadingForEveryScene>();
        canvas.GameObject.AddComponent<ModalPanel>();
        overlay.mainBar = mainBar;
        overlay.map = map;
        mainBar?.SetActive(false);
        return overlay;
    }

    private static void Spin(GameObject target, float seconds)
    {
        var clip = new AnimationClip("spin", seconds, loop: true).Rotation("", (0f, 0f), (seconds, -360f));
        target.AddComponent<Animator>().AddState(clip);
    }

    // Each bubble hops in turn, like a little wave.
    private static void Hop(GameObject target, float offset)
    {
        var start = target.Transform.LocalPosition;
        var up = start + new Vector3(0f, 34f, 0f);
        var clip = new AnimationClip("hop", 0.9f, loop: true).Position("",
            (0f, start), (offset, start), (offset + 0.2f, up), (offset + 0.4f, start), (0.9f, start));
        target.AddComponent<Animator>().AddState(clip);
    }
}
