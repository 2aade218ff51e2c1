namespace PonySalon.Game.Photo;

/// <summary>What the platform's share sheet is handed: one file (no MIME type), a subject and a text.</summary>
public sealed record ShareRequest(string FilePath, string Subject, string Text);

/// <summary>The platform's share sheet. It returns at once; what the user then does is not reported.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request);
}
