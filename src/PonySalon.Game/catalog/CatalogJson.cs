using System.Text.Json;
using System.Text.Json.Serialization;

namespace PonySalon.Game.Catalog;

/// <summary>
/// Compiled readers of the catalog's tables: reflection-built ones cost tens of milliseconds of start-up,
/// since the boards are read before the first frame.
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(Boards.Table), TypeInfoPropertyName = "BoardTable")]
[JsonSerializable(typeof(Foods.Table), TypeInfoPropertyName = "FoodTable")]
[JsonSerializable(typeof(WardrobeFamily))]
internal sealed partial class CatalogJson : JsonSerializerContext;
