namespace PonySalon.Engine;

/// <summary>What a <see cref="TweenAnimation"/> animates.</summary>
public enum TweenKind
{
    Move,
    MoveX,
    MoveY,
    LocalMove,
    LocalMoveX,
    LocalMoveY,
    Scale,
    PunchRotation,
    ShakePosition,

    /// <summary>The alpha of the image, text or canvas group on the same object.</summary>
    Fade,
}
