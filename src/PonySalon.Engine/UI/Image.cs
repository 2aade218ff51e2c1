using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>A sprite (or a plain colour quad when there is none) stretched over its rectangle.</summary>
public sealed class Image : Graphic, ISpriteTarget
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public bool PreserveAspect { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0: fill from the left (horizontal) or bottom (vertical); 1: from the right or top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Clamped to [0, 1] on set, so code watching for a full bar sees exactly 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal override void Emit(DrawList list, in RenderView view, float groupAlpha)
    {
        var sprite = ActiveSprite;
        var rect = PressedRect(RectTransform.Rect);
        var source = sprite is null ? new Rect(0, 0, 1, 1) : QuadPlacement.TopLeftSource(sprite);
        if (PreserveAspect && sprite is { Rect.Height: > 0f })
        {
            rect = ImageGeometry.Fit(rect, sprite.Rect.Width / sprite.Rect.Height);
        }
        if (Type == ImageType.Filled)
        {
            if (fillAmount <= 0f)
            {
                return;
            }
            (rect, source) = ImageGeometry.Crop(rect, source, FillMethod, FillOrigin, fillAmount);
        }
        var command = QuadPlacement.Place(Transform, rect, view);
        command.Kind = DrawKind.Sprite;
        command.Texture = sprite?.Texture ?? WhiteTexture.Instance;
        command.Source = source;
        command.Color = DrawColor(groupAlpha);
        list.Add(command);
    }
}
