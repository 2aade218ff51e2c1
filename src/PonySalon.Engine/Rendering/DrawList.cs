using System.Numerics;

namespace PonySalon.Engine.Rendering;

public enum DrawKind
{
    Sprite,
    Text,
    PushClip,
    PopClip,
}

/// <summary>
/// One thing to draw, in screen pixels with the origin top-left (y down).
/// A quad covers <see cref="Size"/> pixels; <see cref="Position"/> is where its pivot lands,
/// <see cref="Origin"/> is the pivot's offset from the quad's top-left corner, and the quad turns
/// <see cref="Rotation"/> degrees clockwise about it. <see cref="Source"/> is in texture pixels,
/// top-left origin; flips mirror the source.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture2D? Texture;
    public Rect Source;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Origin;
    public float Rotation;
    public bool FlipX;
    public bool FlipY;
    public Color Color;
    public string? Text;
    public float FontSize;
    public TextAnchor Alignment;

    /// <summary>For clips: the screen rectangle outside which nothing is drawn.</summary>
    public Rect Clip;
}

/// <summary>What one frame draws, in order, for a backend to put on screen. Reused every frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    public Color Background { get; set; } = Color.White;

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public ref DrawCommand this[int index] => ref commands[index];

    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }
        commands[Count++] = command;
    }

    public void PushClip(Rect screenRect) => Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = screenRect });

    public void PopClip() => Add(new DrawCommand { Kind = DrawKind.PopClip });

    // Cleared, not just counted down: stale commands would keep the textures of scenes left behind alive.
    internal void Clear()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
    }
}
