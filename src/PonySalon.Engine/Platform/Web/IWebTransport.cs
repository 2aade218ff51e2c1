namespace PonySalon.Engine.Platform;

/// <summary>Carries a GET for a checked http(s) address.</summary>
internal interface IWebTransport
{
    IPendingWebResponse Get(Uri url, TimeSpan timeout, long maxBytes);
}
