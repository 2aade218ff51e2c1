namespace PonySalon.Engine;

/// <summary>What <see cref="WebRequest.SendWebRequest"/> returns: yield it to wait for the answer.</summary>
public sealed class WebRequestOperation : CustomYieldInstruction
{
    internal WebRequestOperation(WebRequest request) => Request = request;

    public WebRequest Request { get; }

    public bool IsDone => Request.IsDone;

    public override bool KeepWaiting => !Request.IsDone;
}
