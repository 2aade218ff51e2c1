namespace PonySalon.Game.Promo;

public partial class TopGameIcon
{
    /// <summary>One of the maker's other games, as the descriptor lists it.</summary>
    public sealed class AppItem
    {
        public string AppTitle = "";
        public string IconUrl = "";
        public string Id = "";
    }
}
