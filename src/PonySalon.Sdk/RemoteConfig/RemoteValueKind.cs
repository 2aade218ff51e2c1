namespace PonySalon.Sdk.RemoteConfig;

/// <summary>What a remote key holds, so a caller can tell a missing key from one of the wrong type.</summary>
public enum RemoteValueKind
{
    Missing,
    Boolean,
    Number,
    Text,

    /// <summary>An object, an array or null: no typed getter reads it.</summary>
    Other,
}
