using System.Numerics;
using PonySalon.Game.Character;
using PonySalon.Game.Food;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The makeup pony's closed eyes: the closed-eye layer, a paint layer over it that a brush reveals,
/// and the lashes on the closed eye, nested so that hiding the closed lid opens the eyes; the brush;
/// and the animator that opens the eyes when a bar closes.
/// </summary>
internal sealed record EyeStage(GameObject ClosedLid, GameObject ShadePaint, GameObject ClosedLash, GameObject Brush, GameObject Opener)
{
    public const string BrushName = "Brush";
    private const int StampRadius = 14;

    public static EyeStage Build(CharacterRig rig, Transform canvas)
    {
        var lid = rig.Slot("closeeyeshade")!;
        var lash = rig.Slot("closelash")!;
        lid.Alpha = 1f;
        lash.Alpha = 1f;
        var size = lid.RectTransform.SizeDelta;

        var paintImage = UiBuilder.Image(lid.Transform, "Shade Paint", null, Vector2.Zero, size);
        paintImage.Enabled = false;
        paintImage.RaycastTarget = false;
        var paint = paintImage.GameObject;
        paint.AddComponent<BoxCollider2D>().Size = size;
        var reveal = paint.AddComponent<ColorAppear>();
        reveal.blush = true;
        reveal.action = ColorAppear.ACTION.APPEAR;
        reveal.workOn = ColorAppear.WORK_ON.DRAG;
        reveal.myDragerName = BrushName;
        reveal.dummyTexture = Stamp(StampRadius);
        paint.AddComponent<FreshPaint>();
        lash.Transform.SetParent(lid.Transform, worldPositionStays: true);
        paint.SetActive(false);
        lash.GameObject.SetActive(false);
        lid.GameObject.SetActive(false);

        var brush = UiBuilder.Image(canvas, BrushName, "makeup/brush", new Vector2(60f, 40f), new Vector2(110f, 170f));
        brush.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(110f, 170f);
        brush.GameObject.AddComponent<BrushDrag>();
        brush.GameObject.SetActive(false);

        var opener = GameObject.CreateUI("Eyes Open", canvas);
        var eyes = opener.AddComponent<EyesOpen>();
        eyes.openLayers = [rig.Slot("OpenShade")!.GameObject, rig.Slot("openlash")!.GameObject];
        var animator = opener.AddComponent<Animator>();
        animator.AddState(new AnimationClip(EyesOpen.State, 0.15f).AddEvent(0.15f, nameof(EyesOpen.Open)));
        animator.Enabled = false;
        return new EyeStage(lid.GameObject, paint, lash.GameObject, brush.GameObject, opener);
    }

    /// <summary>A round brush stamp, fully opaque inside: only such pixels paint.</summary>
    private static Texture2D Stamp(int radius)
    {
        var size = radius * 2 + 1;
        var texture = new Texture2D(size, size) { Name = "brush stamp" };
        for (var x = 0; x < size; x++)
        {
            for (var y = 0; y < size; y++)
            {
                var inside = (x - radius) * (x - radius) + (y - radius) * (y - radius) <= radius * radius;
                texture.SetPixel(x, y, inside ? Color.White : new Color(1f, 1f, 1f, 0f));
            }
        }
        texture.Apply();
        return texture;
    }
}
