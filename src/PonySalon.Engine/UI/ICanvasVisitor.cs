namespace PonySalon.Engine;

/// <summary>Receives a canvas tree's graphics in draw order (see <see cref="CanvasWalker"/>).</summary>
internal interface ICanvasVisitor
{
    void Graphic(Graphic graphic, in GroupState group, RectTransform? clip);

    void PushClip(RectTransform viewport);

    void PopClip();
}
