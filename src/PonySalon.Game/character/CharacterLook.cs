/*
 * Gives one access point to the pony's look, whose sprites live in static members of
 * AppController, with null meaning an empty slot; nothing is copied or cached here. Worn and All
 * pair each slot's name with a getter and a setter, so callers such as LookKeeper can walk the
 * slots by index, while Slots, IsEmpty and Clear name the members directly. The slots are
 * therefore written out separately in the tables, in Slots and in Clear, and a slot added to one
 * must be added to the others. The worn slots must stay first in All, because LookKeeper takes an
 * index below Worn.Count as a change worth storing.
 */
using PonySalon.Game.Core;
namespace PonySalon.Game.Character;

/// <summary>The 26 look slots of <see cref="AppController"/> taken together.</summary>
public static class CharacterLook
{
    /// <summary>A slot the pony wears, by its name, read and written without reflection (the keeper reads them every frame).</summary>
    public sealed record WornSlot(string Name, Func<Sprite?> Get, Action<Sprite?> Set);

    /// <summary>Every slot drawn on the pony herself: all but the photo background and prop.</summary>
    public static readonly IReadOnlyList<WornSlot> Worn =
    [
        new(nameof(AppController.ff), () => AppController.ff, s => AppController.ff = s),
        new(nameof(AppController.fb), () => AppController.fb, s => AppController.fb = s),
        new(nameof(AppController.bf), () => AppController.bf, s => AppController.bf = s),
        new(nameof(AppController.bb), () => AppController.bb, s => AppController.bb = s),
        new(nameof(AppController.base1), () => AppController.base1, s => AppController.base1 = s),
        new(nameof(AppController.eating), () => AppController.eating, s => AppController.eating = s),
        new(nameof(AppController.closeMouth), () => AppController.closeMouth, s => AppController.closeMouth = s),
        new(nameof(AppController.openyourmouth), () => AppController.openyourmouth, s => AppController.openyourmouth = s),
        new(nameof(AppController.blush), () => AppController.blush, s => AppController.blush = s),
        new(nameof(AppController.tail), () => AppController.tail, s => AppController.tail = s),
        new(nameof(AppController.dress), () => AppController.dress, s => AppController.dress = s),
        new(nameof(AppController.eye), () => AppController.eye, s => AppController.eye = s),
        new(nameof(AppController.closeeyeshade), () => AppController.closeeyeshade, s => AppController.closeeyeshade = s),
        new(nameof(AppController.OpenShade), () => AppController.OpenShade, s => AppController.OpenShade = s),
        new(nameof(AppController.openlash), () => AppController.openlash, s => AppController.openlash = s),
        new(nameof(AppController.closelash), () => AppController.closelash, s => AppController.closelash = s),
        new(nameof(AppController.horn), () => AppController.horn, s => AppController.horn = s),
        new(nameof(AppController.necklace), () => AppController.necklace, s => AppController.necklace = s),
        new(nameof(AppController.shoes), () => AppController.shoes, s => AppController.shoes = s),
        new(nameof(AppController.wings), () => AppController.wings, s => AppController.wings = s),
        new(nameof(AppController.hair), () => AppController.hair, s => AppController.hair = s),
        new(nameof(AppController.ear), () => AppController.ear, s => AppController.ear = s),
        new(nameof(AppController.earback), () => AppController.earback, s => AppController.earback = s),
        new(nameof(AppController.hairAccessories), () => AppController.hairAccessories, s => AppController.hairAccessories = s),
    ];

    /// <summary>Every slot: the worn ones, then the photo background and prop (the child puts those on too).</summary>
    public static readonly IReadOnlyList<WornSlot> All =
    [
        .. Worn,
        new(nameof(AppController.PhotoBg), () => AppController.PhotoBg, s => AppController.PhotoBg = s),
        new(nameof(AppController.PhotoProps), () => AppController.PhotoProps, s => AppController.PhotoProps = s),
    ];

    /// <summary>
    /// Looks at the photo background and prop as well as the worn slots, so a bare pony in front of
    /// a chosen background is not empty. The answer is worked out afresh on each call from the
    /// current sprites.
    /// </summary>
    public static bool IsEmpty => Slots().All(s => s is null);

    /// <summary>
    /// The sprites are read when this is called, so the result is a snapshot: a slot changed later
    /// does not show in a sequence already handed out. The order matches All, and empty slots stay
    /// in as null, which keeps the positions aligned with it.
    /// </summary>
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
        // Writes straight to AppController and saves nothing itself. A running LookKeeper notices
        // the difference at its next Update: if a worn slot went from a sprite to null it stores
        // the now empty look, and since null is not something put on, the pony does not hop.
        AppController.ff = AppController.fb = AppController.bf = AppController.bb = AppController.base1 = null;
        AppController.eating = AppController.closeMouth = AppController.openyourmouth = AppController.blush = null;
        AppController.tail = AppController.dress = AppController.eye = AppController.closeeyeshade = null;
        AppController.OpenShade = AppController.openlash = AppController.closelash = AppController.horn = null;
        AppController.necklace = AppController.shoes = AppController.wings = AppController.hair = null;
        AppController.ear = AppController.earback = AppController.hairAccessories = null;
        // These two sit at indexes 24 and 25 of All, past the 24 worn slots, so clearing them
        // alone would not make LookKeeper save. Without this line IsEmpty could still be false
        // after a Clear.
        AppController.PhotoBg = AppController.PhotoProps = null;
    }
}
