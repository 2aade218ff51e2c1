using PonySalon.Engine;

namespace PonySalon.Sdk.Review;

/// <summary>One step of the review flow; yield it in a routine to wait until the service answers.</summary>
public sealed class ReviewOperation<T> : CustomYieldInstruction
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>The step's result once done without an error.</summary>
    public T? Result { get; private set; }

    public override bool KeepWaiting => !IsDone;

    internal void Finish(ReviewErrorCode error, T? result)
    {
        Error = error;
        Result = error == ReviewErrorCode.NoError ? result : default;
        IsDone = true;
    }
}
