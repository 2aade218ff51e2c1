/*
 * Carries a link check's outcome by value; a default instance reads as refused, with a null
 * Reason.
 */
namespace PonySalon.Engine;

/// <summary>What <see cref="UrlPolicy"/> made of a link.</summary>
public readonly record struct UrlVerdict(bool Accepted, bool IsStoreLink, string Reason)
{
    internal static UrlVerdict Web => new(true, false, "");
    internal static UrlVerdict Store => new(true, true, "");

    /// <summary>
    /// IsStoreLink is false here even when a market link was refused.
    /// </summary>
    internal static UrlVerdict Refuse(string reason) => new(false, false, reason);
}
