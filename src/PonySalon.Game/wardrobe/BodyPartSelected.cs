using PonySalon.Game.Core;

namespace PonySalon.Game.Wardrobe;

/// <summary>
/// The pony of a scene wearing the run's look: when shown it writes the coin total and puts every
/// filled look slot on the matching image; an empty slot leaves the scene's own picture alone.
/// </summary>
public class BodyPartSelected : Component
{
    /// <summary>Asks every shown pony's coin label to read the total again on the next frame.</summary>
    public static bool coinRefresh;

    public bool OnlyCoin;
    public Text? Coin;
    public Image? fb, bb, ff, bf, base1, tail, dress, eye, closeMouth, openyourmouth, eating, blush, closeeyeshade,
        OpenShade, openlash, closelash, horn, necklace, shoes, wings, hair, hairAccessories, ear, earback;
    public ParticleSystem? showerParticles;

    protected override void OnEnable()
    {
        ShowCoins();
        if (OnlyCoin)
        {
            return;
        }
        Draw(fb, AppController.fb);
        Draw(bb, AppController.bb);
        Draw(ff, AppController.ff);
        Draw(bf, AppController.bf);
        Draw(base1, AppController.base1);
        Draw(tail, AppController.tail);
        Draw(dress, AppController.dress);
        Draw(eye, AppController.eye);
        Draw(closeMouth, AppController.closeMouth);
        Draw(openyourmouth, AppController.openyourmouth);
        Draw(eating, AppController.eating);
        Draw(blush, AppController.blush);
        Draw(closeeyeshade, AppController.closeeyeshade);
        Draw(OpenShade, AppController.OpenShade);
        Draw(openlash, AppController.openlash);
        Draw(closelash, AppController.closelash);
        Draw(horn, AppController.horn);
        Draw(necklace, AppController.necklace);
        Draw(shoes, AppController.shoes);
        Draw(wings, AppController.wings);
        Draw(hair, AppController.hair);
        Draw(hairAccessories, AppController.hairAccessories);
        Draw(ear, AppController.ear);
        Draw(earback, AppController.earback);
    }

    protected override void Update()
    {
        if (coinRefresh)
        {
            coinRefresh = false;
            ShowCoins();
        }
    }

    public void startShowerPartcles() => showerParticles?.Play();

    public void stopShowerPartcles() => showerParticles?.Stop();

    private void ShowCoins()
    {
        if (Coin is not null)
        {
            Coin.Value = Economy.Wallet.Balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static void Draw(Image? image, Sprite? slot)
    {
        if (image is not null && slot is not null)
        {
            image.Sprite = slot;
            image.Enabled = true;
        }
    }
}
