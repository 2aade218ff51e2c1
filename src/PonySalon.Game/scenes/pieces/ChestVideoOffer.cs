using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The more-coins offer that a counted chest makes: the map's free-coins video (100 coins, asked for
/// through the confirm panel), fading in beside the chest's OK button and shown only while a video can
/// play. One offer per chest: asking hides it.
/// </summary>
internal static class ChestVideoOffer
{
    public const string OfferName = "More Coins";
    public const string ButtonName = "More Coins Video";

    /// <summary>Builds the offer hidden under <paramref name="panel"/>; returns it and the voice that invites the tap.</summary>
    public static (GameObject Offer, GameObject Voice) Build(Transform panel, Vector2 at, GameObject videoPanels, Text balance, Action<int> paid)
    {
        var offer = UiBuilder.Group(panel, OfferName, at, new Vector2(150f, 150f)).GameObject;
        var button = GameUi.Button(offer.Transform, ButtonName, "ui/buttons/free_coins", Vector2.Zero, new Vector2(130f, 130f));
        var caller = FreeCoinsOffer.Wire(button, videoPanels, balance);
        caller.Parent = offer;
        caller.MapRewardPaid += paid;
        SceneKit.Bob(button.GameObject, 0.07f, 0.7f, autoPlay: true);
        // It fades in each time the chest offers it.
        offer.AddComponent<ontabb>().tabb = button.GetComponent<Image>();
        offer.AddComponent<VideoOffer>().button = button.GameObject;

        // Said once the offer has been up a moment; silent when no video can come (the button is hidden then).
        var voice = GameObject.CreateUI("Offer Voice", button.Transform);
        var line = voice.AddComponent<AudioSource>();
        line.PlayOnAwake = false;
        line.Clip = Resources.Load<AudioClip>(Voices.Path("watch_for_coins"));
        offer.SetActive(false);
        return (offer, voice);
    }
}
