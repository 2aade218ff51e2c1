using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Food;

/// <summary>
/// Brush painting: a working copy of the picture, invisible at first with <see cref="ACTION.APPEAR"/>,
/// into which the source picture's pixels are copied wherever the named brush is dragged over it.
/// </summary>
public class ColorAppear : Component
{
    public enum WORK_ON
    {
        CLICK = 0,
        DRAG = 1,
    }

    public enum ACTION
    {
        APPEAR = 0,
        DISAPPEAR = 1,
    }

    /// <summary>The picture is a UI image (true) or a sprite renderer (false).</summary>
    public bool blush;

    /// <summary>Name of the brush whose drag paints this picture.</summary>
    public string myDragerName = "";

    /// <summary>The brush stamp; only its pixels of alpha exactly 1 paint.</summary>
    public Texture2D? dummyTexture;

    public WORK_ON workOn = WORK_ON.DRAG;
    public ACTION action = ACTION.DISAPPEAR;

    /// <summary>A stroke reached a painted picture since the makeup items last cleared it.</summary>
    public static bool colorChange;

    private Sprite? sourceSprite;
    private Texture2D? sourceTexture;
    private Texture2D? workingTexture;
    private Sprite? workingSprite;
    private Vector2 rectPositionMin;
    private Vector2 lastTouch;

    // Texture pixels per reference pixel as the picture is drawn: 1 for art shown at its own size.
    private Vector2 texelsPerReference = Vector2.One;

    public Sprite? WorkingSprite => workingSprite;

    public void CreateDummySprite()
    {
        sourceSprite = blush ? GetComponent<Image>()?.Sprite : GetComponent<SpriteRenderer>()?.Sprite;
        if (sourceSprite is null)
        {
            return;
        }
        sourceTexture = sourceSprite.Texture;
        int w = sourceTexture.Width, h = sourceTexture.Height;
        workingTexture = new Texture2D(w, h) { Name = sourceTexture.Name + " (painted)" };
        var pixels = (byte[])sourceTexture.Pixels.Clone();
        if (action == ACTION.APPEAR)
        {
            for (var a = 3; a < pixels.Length; a += 4)
            {
                pixels[a] = 0;
            }
        }
        pixels.CopyTo(workingTexture.Pixels, 0);
        workingTexture.Apply();
        workingSprite = new Sprite(workingTexture, sourceSprite.Rect, new Vector2(0.5f, 0.5f), sourceSprite.PixelsPerUnit)
        {
            Name = sourceSprite.Name,
        };
        if (blush)
        {
            GetComponent<Image>()!.Sprite = workingSprite;
        }
        else
        {
            GetComponent<SpriteRenderer>()!.Sprite = workingSprite;
            Debug.Log(Name);
        }
        var shown = DrawnSize(w, h);
        texelsPerReference = new Vector2(w / shown.X, h / shown.Y);
        var centre = Camera.Main?.WorldToScreenPoint(Transform.Position) ?? Vector3.Zero;
        rectPositionMin = new Vector2(centre.X, centre.Y)
            - new Vector2(shown.X * Screen.Width / 1280f, shown.Y * Screen.Height / 720f) / 2f;
    }

    protected override void Update()
    {
        if (Input.TouchCount != 1)
        {
            return;
        }
        var touch = Input.GetTouch(0);
        lastTouch = Camera.MainView.ScreenToWorld(touch.Position);
        if (touch.Phase != TouchPhase.Moved || workOn != WORK_ON.DRAG || !AppController.detaced
            || AppController.myDragerName != myDragerName)
        {
            return;
        }
        var own = GetComponent<Collider2D>();
        foreach (var hit in Physics2D.OverlapPointAll(lastTouch))
        {
            if (hit == own)
            {
                EatIt(touch.Position);
            }
        }
    }

    /// <summary>Paints the brush stamp centred on <paramref name="touchPos"/> (screen pixels, origin bottom-left).</summary>
    public void EatIt(Vector2 touchPos)
    {
        colorChange = true;
        if (action == ACTION.DISAPPEAR || dummyTexture is null || workingTexture is null || sourceTexture is null)
        {
            return;
        }
        var centreX = AppController.getRWidth(touchPos.X - rectPositionMin.X) * texelsPerReference.X - dummyTexture.Width / 2;
        var centreY = AppController.getRHeight(touchPos.Y - rectPositionMin.Y) * texelsPerReference.Y - dummyTexture.Height / 2;
        for (var i = 0; i < dummyTexture.Width; i++)
        {
            var x = centreX + i;
            if (!(x > 0f && x < workingTexture.Width))
            {
                continue;
            }
            for (var j = 0; j < dummyTexture.Height; j++)
            {
                if (dummyTexture.GetPixel(i, j).A != 1f)
                {
                    continue;
                }
                var y = centreY + j;
                if (!(y > 0f && y < workingTexture.Height))
                {
                    continue;
                }
                int px = (int)MathF.Ceiling(x), py = (int)MathF.Ceiling(y);
                if (px >= workingTexture.Width || py >= workingTexture.Height)
                {
                    continue;
                }
                var source = sourceTexture.GetPixel(px, py);
                if (source.A != 0f)
                {
                    workingTexture.SetPixel(px, py, source);
                }
            }
        }
        workingTexture.Apply();
    }

    // The picture's size on the reference layout: its rectangle times every scale above it.
    private Vector2 DrawnSize(int textureWidth, int textureHeight)
    {
        var size = Transform is RectTransform rect ? rect.Size : new Vector2(textureWidth, textureHeight);
        var scale = Transform.LossyScale;
        var canvasScale = Vector2.One;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                var s = t.LocalScale;
                canvasScale = new Vector2(s.X, s.Y);
                break;
            }
        }
        var shown = new Vector2(size.X * scale.X / canvasScale.X, size.Y * scale.Y / canvasScale.Y);
        return shown.X > 0f && shown.Y > 0f ? shown : new Vector2(textureWidth, textureHeight);
    }
}
