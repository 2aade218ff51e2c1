namespace PonySalon.Engine.Platform;

/// <summary>Hands an already checked link to whatever opens links on this platform.</summary>
internal interface IUrlOpener
{
    /// <summary>False when the link could not be opened here (the opener logs why).</summary>
    bool Open(string url, UrlVerdict verdict);
}
