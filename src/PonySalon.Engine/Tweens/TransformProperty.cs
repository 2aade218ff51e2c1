namespace PonySalon.Engine;

/// <summary>The transform values a <see cref="TransformTween"/> can animate.</summary>
internal enum TransformProperty : byte
{
    Position,
    LocalPosition,
    LocalScale,
}
