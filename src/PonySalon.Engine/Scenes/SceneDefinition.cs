namespace PonySalon.Engine;

/// <summary>A scene as data: its name and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action Build);
