namespace PonySalon.Game.Core;

/// <summary>One board of the map: its number, the scene it opens and the flag key that opens it (board 0 has none).</summary>
public sealed record Board(int Number, string SceneName, string? SettingsKeyName);
