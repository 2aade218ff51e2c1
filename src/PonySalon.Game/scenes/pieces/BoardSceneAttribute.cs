namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// Marks the builder of a board's activity scene: a static class with <c>Build(Board)</c>. The scene list
/// finds it by the scene name of the board's row, so a new activity is its row and its scene file.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class BoardSceneAttribute(string sceneName) : Attribute
{
    public string SceneName { get; } = sceneName;
}
