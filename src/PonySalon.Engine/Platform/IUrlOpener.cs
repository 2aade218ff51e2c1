namespace PonySalon.Engine.Platform;

/// <summary>Hands an already checked link to whatever opens links on this platform.</summary>
internal interface IUrlOpener
{
    void Open(string url, UrlVerdict verdict);
}
