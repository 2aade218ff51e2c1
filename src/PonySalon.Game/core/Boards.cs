namespace PonySalon.Game.Core;

/// <summary>The map's boards in the order the activities open them.</summary>
public static class Boards
{
    public static IReadOnlyList<Board> All { get; } =
    [
        new(0, SceneNames.Spa, null),
        new(1, SceneNames.Hair, StoredKeys.HairSalon),
        new(2, SceneNames.MakeUp, StoredKeys.MakeUp),
        new(3, SceneNames.DressUp, StoredKeys.DressUp),
        new(4, SceneNames.Food, StoredKeys.food),
        new(5, SceneNames.Photo, StoredKeys.photo),
    ];
}
