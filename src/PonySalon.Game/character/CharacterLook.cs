using PonySalon.Game.Core;
namespace PonySalon.Game.Character;

/// <summary>The 26 look slots of <see cref="AppController"/> taken together.</summary>
public static class CharacterLook
{
    public static bool IsEmpty => Slots().All(s => s is null);

    public static IEnumerable<Sprite?> Slots() =>
    [
        AppController.ff, AppController.fb, AppController.bf, AppController.bb, AppController.base1,
        AppController.eating, AppController.closeMouth, AppController.openyourmouth, AppController.blush,
        AppController.tail, AppController.dress, AppController.eye, AppController.closeeyeshade,
        AppController.OpenShade, AppController.openlash, AppController.closelash, AppController.horn,
        AppController.necklace, AppController.shoes, AppController.wings, AppController.hair, AppController.ear,
        AppController.earback, AppController.hairAccessories, AppController.PhotoBg, AppController.PhotoProps,
    ];

    /// <summary>Every slot empty again, as at launch.</summary>
    public static void Clear()
    {
        AppController.ff = AppController.fb = AppController.bf = AppController.bb = AppController.base1 = null;
        AppController.eating = AppController.closeMouth = AppController.openyourmouth = AppController.blush = null;
        AppController.tail = AppController.dress = AppController.eye = AppController.closeeyeshade = null;
        AppController.OpenShade = AppController.openlash = AppController.closelash = AppController.horn = null;
        AppController.necklace = AppController.shoes = AppController.wings = AppController.hair = null;
        AppController.ear = AppController.earback = AppController.hairAccessories = null;
        AppController.PhotoBg = AppController.PhotoProps = null;
    }
}
