/*
 * Queues one text draw command per non-empty label, combining the rectangle's placement on screen
 * with the label's own string, size, alignment and faded colour.
 */
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>A label laid out by the backend inside its rectangle.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    internal override void Emit(DrawList list, in RenderView view, float groupAlpha)
    {
        if (Value.Length == 0)
        {
            return;
        }
        var command = QuadPlacement.Place(Transform, RectTransform.Rect, view);
        command.Kind = DrawKind.Text;
        command.Text = Value;
        // The size follows the object's world scale and the view: 24 at scale -0.5 and 3 pixels
        // per unit gives 36, Abs keeping flipped labels positive.
        command.FontSize = FontSize * MathF.Abs(Transform.LossyScale.Y) * view.PixelsPerUnit;
        command.Alignment = Alignment;
        command.Color = DrawColor(groupAlpha);
        list.Add(command);
    }
}
