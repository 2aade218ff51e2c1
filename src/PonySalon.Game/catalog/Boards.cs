namespace PonySalon.Game.Catalog;

/// <summary>The map's boards in the order the activities open them, from "catalog/boards.json".</summary>
public static class Boards
{
    private sealed record Table(IReadOnlyList<Board> Boards);

    public static IReadOnlyList<Board> All { get; } = Load();

    /// <summary>The board whose activity is <paramref name="sceneName"/>, or null.</summary>
    public static Board? OfScene(string sceneName) => All.FirstOrDefault(b => b.Scene == sceneName);

    private static IReadOnlyList<Board> Load()
    {
        var boards = CatalogFile.Read<Table>("boards.json").Boards;
        for (var i = 0; i < boards.Count; i++)
        {
            if (boards[i].Number != i || boards[i].Spot is not { Length: 2 })
            {
                throw new InvalidDataException($"Catalog boards: row {i} needs number {i} and a spot [x, y].");
            }
        }
        return boards;
    }
}
