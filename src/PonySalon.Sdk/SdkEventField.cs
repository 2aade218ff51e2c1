namespace PonySalon.Sdk;

/// <summary>One named value of a logged SDK call; a nested map is a list of fields.</summary>
public sealed record SdkEventField(string Name, object? Value);
