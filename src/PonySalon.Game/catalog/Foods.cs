namespace PonySalon.Game.Catalog;

/// <summary>The foods of the food scene, from "catalog/foods.json": each one's picture is the path prefix and its name.</summary>
public static class Foods
{
    public sealed record Food(string Name);

    internal sealed record Table(string Path, IReadOnlyList<Food> Foods);

    private static readonly Lazy<Table> Data = new(() => CatalogFile.Read<Table>("foods.json"));

    public static IReadOnlyList<Food> All => Data.Value.Foods;

    public static string SpritePath(Food food) => Data.Value.Path + food.Name;
}
