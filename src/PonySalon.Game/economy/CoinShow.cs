using System.Globalization;
using PonySalon.Game.Core;

namespace PonySalon.Game.Economy;

/// <summary>The coin balance on screen, written each time the label shows.</summary>
public class CoinShow : Component
{
    public Text? Coin;

    protected override void OnEnable()
    {
        if (Coin is not null)
        {
            Coin.Value = Wallet.Balance.ToString(CultureInfo.InvariantCulture);
        }
    }
}
