using PonySalon.Engine.Assets;

namespace PonySalon.Engine.Tests;

/// <summary>A throw-away resource folder with a cache folder beside it.</summary>
internal sealed class ResourceFolder : IDisposable
{
    public ResourceFolder()
    {
        Base = Path.Combine(Path.GetTempPath(), "ponysalon-tests", Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Base, "Resources");
        Cache = Path.Combine(Base, "cache");
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder holding <see cref="Root"/>: files here are outside the resources.</summary>
    public string Base { get; }
    public string Root { get; }
    public string Cache { get; }

    /// <summary>Writes a file under the root ("art/pony.svg").</summary>
    public string Write(string file, byte[] bytes)
    {
        var path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public ResourceLibrary Library(bool diskCache = false, float svgScale = 1f) =>
        new(Root, diskCache ? Cache : null, svgScale);

    public string[] CacheFiles() => Directory.Exists(Cache) ? Directory.GetFiles(Cache) : [];

    public void Dispose()
    {
        if (Directory.Exists(Base))
        {
            Directory.Delete(Base, recursive: true);
        }
    }
}
