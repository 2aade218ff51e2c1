using System.Text.Json.Serialization;

namespace PonySalon.Game.Character;

/// <summary>The rig manifest's compiled reader: the splash builds the pony before the first frame.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(RigManifest))]
[JsonSerializable(typeof(float[]))]
internal sealed partial class RigJson : JsonSerializerContext;
