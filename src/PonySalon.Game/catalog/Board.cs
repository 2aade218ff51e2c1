using System.Numerics;

namespace PonySalon.Game.Catalog;

/// <summary>
/// One board of the map: its number, the scene it opens, the flag key that opens it (board 0 has
/// none), its picture on the map, where it sits there (reference pixels from the centre, y up) and
/// the backdrop of its activity scene.
/// </summary>
public sealed record Board(int Number, string Scene, string? FlagKey, string Art, float[] Spot, string Background)
{
    public Vector2 MapSpot => new(Spot[0], Spot[1]);
}
