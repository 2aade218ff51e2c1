namespace PonySalon.Engine.Platform;

/// <summary>A folder made the first time someone asks for it; a failure is logged once.</summary>
internal sealed class LazyFolder(string path)
{
    private bool ensured;

    public string Path { get; } = path;

    public string Ensure()
    {
        if (ensured)
        {
            return Path;
        }
        ensured = true;
        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Folder {Path} could not be created: {e.Message}");
        }
        return Path;
    }
}
