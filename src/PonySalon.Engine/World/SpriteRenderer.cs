/*
 * Turns a sprite into one draw command a call: Emit builds a rectangle around the pivot,
 * QuadPlacement places it by transform and view, and the sprite's texture, flips and colour are
 * filled in before the command joins the list.
 */
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>A sprite in the world: sprite size over pixels-per-unit world units, times the transform's scale.</summary>
public sealed class SpriteRenderer : Renderer, IAlphaTarget, ISpriteTarget
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal override void Emit(DrawList list, in RenderView view)
    {
        if (Sprite is not { } sprite || Color.A <= 0f)
        {
            return;
        }
        var size = sprite.WorldSize;
        // Puts the pivot at the local origin: a 2 by 1 sprite with pivot (0.5, 0.5) starts at (-1,
        // -0.5).
        var local = new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        var command = QuadPlacement.Place(Transform, local, view);
        command.Kind = DrawKind.Sprite;
        command.Texture = sprite.Texture;
        command.Source = QuadPlacement.TopLeftSource(sprite);
        // XOR, so a flip Place already set and the sprite's own flip cancel out.
        command.FlipX ^= FlipX;
        command.FlipY ^= FlipY;
        command.Color = Color;
        list.Add(command);
    }
}
