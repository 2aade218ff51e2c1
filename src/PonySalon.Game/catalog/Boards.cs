using PonySalon.Engine.Hosting;

namespace PonySalon.Game.Catalog;

/// <summary>The map's boards in the order the activities open them, from "catalog/boards.json".</summary>
public static class Boards
{
    internal sealed record Table(IReadOnlyList<Board> Boards);

    private static readonly IReadOnlyList<Board> Shipped = Check(CatalogFile.Read<Table>("boards.json").Boards);

    [KeptAcrossLaunches("the catalog, not run state; only a test swaps it, for the scope it holds")]
    private static IReadOnlyList<Board> current = Shipped;

    public static IReadOnlyList<Board> All => current;

    /// <summary>The board whose activity is <paramref name="sceneName"/>, or null.</summary>
    public static Board? OfScene(string sceneName) => current.FirstOrDefault(b => b.Scene == sceneName);

    /// <summary>The board of an activity scene the game has.</summary>
    public static Board Of(string sceneName) =>
        OfScene(sceneName) ?? throw new InvalidOperationException($"No board opens \"{sceneName}\".");

    /// <summary>The board that <paramref name="board"/>'s ending opens, or null after the last.</summary>
    public static Board? OpenedBy(Board board) => current.FirstOrDefault(b => b.FlagKey == board.EndFlag);

    /// <summary>A board table in the catalog's format, checked as the shipped one is.</summary>
    internal static IReadOnlyList<Board> Parse(string json) => Check(CatalogFile.Parse<Table>(json, "boards.json").Boards);

    /// <summary>Plays with <paramref name="boards"/> in place of the catalog until the scope is disposed (tests).</summary>
    internal static IDisposable Use(IReadOnlyList<Board> boards)
    {
        current = boards;
        return new Restore();
    }

    private sealed class Restore : IDisposable
    {
        public void Dispose() => current = Shipped;
    }

    private static IReadOnlyList<Board> Check(IReadOnlyList<Board> boards)
    {
        for (var i = 0; i < boards.Count; i++)
        {
            var board = boards[i];
            if (board.Number != i || board.Spot is not { Length: 2 })
            {
                throw new InvalidDataException($"Catalog boards: row {i} needs number {i} and a spot [x, y].");
            }
            if (string.IsNullOrEmpty(board.Music) || string.IsNullOrEmpty(board.EndFlag))
            {
                throw new InvalidDataException($"Catalog boards: row {i} needs its music and the flag its ending writes.");
            }
            if (boards.Count(b => b.EndFlag == board.EndFlag) > 1)
            {
                throw new InvalidDataException($"Catalog boards: two endings write \"{board.EndFlag}\".");
            }
        }
        return boards;
    }
}
