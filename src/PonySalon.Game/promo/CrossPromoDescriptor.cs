namespace PonySalon.Game.Promo;

public partial class TopGameIcon
{
    /// <summary>The descriptor in use: its version and the games to show (the running app left out).</summary>
    public sealed class CrossPromoDescriptor
    {
        /// <summary>Elements of the list as received, the ones left out included.</summary>
        public int AppsCount;

        public int Version;

        public List<AppItem> Items = [];
    }
}
