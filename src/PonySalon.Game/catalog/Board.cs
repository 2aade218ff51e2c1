using System.Numerics;

namespace PonySalon.Game.Catalog;

/// <summary>
/// One board of the map: its number, the scene it opens, the flag key that opens it (board 0 has
/// none), its picture on the map, where it sits there (reference pixels from the centre, y up),
/// the backdrop and music of its activity scene, whether taking it may bring an interstitial in
/// that scene, and the flag its ending writes (the next board's key, or a last flag of its own).
/// </summary>
public sealed record Board(
    int Number, string Scene, string? FlagKey, string Art, float[] Spot, string Background,
    string Music, bool Interstitial, string EndFlag)
{
    public Vector2 MapSpot => new(Spot[0], Spot[1]);
}
