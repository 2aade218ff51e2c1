/*
 * Assembles the makeup board in dependency order: canvas and pony first, then the eye stage, home
 * button and shared dialogs, and last the item bars that refer to them. Each row of the families
 * table pairs a catalog family with its tap and close handler names and a callback that hands
 * UiClicks its targets. The loop turns each row into an item bar and a category on the main bar.
 * What a tap does is left to the named UiClicks methods.
 */
using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Food;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Wardrobe;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Scenes;

/// <summary>
/// "05 MakeUp": the pony in front of the vanity, the main bar of four makeup categories at the
/// right and their item bars. Choosing an eye shade closes the pony's eyes and brings a brush: the
/// shade appears where it is brushed on; closing the bar opens the eyes again. The way home shows
/// once the pony wears its first makeup.
/// </summary>
[BoardScene(SceneNames.MakeUp)]
internal static class MakeUpScene
{
    private static readonly Vector2 PonyAt = new(-250f, -44f);
    private const float PonyScale = 0.84f;
    private static readonly Vector2 BarAt = new(-24f, -20f);

    public static void Build(Board board)
    {
        var canvas = SceneKit.Stage(board.Background).Transform;
        var rig = CharacterRig.Build(canvas, PonyAt, PonyScale);
        var coins = WardrobeKit.CoinLabel(canvas);
        WardrobeKit.Look(canvas, rig, coins);
        PonyKit.Alive(rig);
        var eyes = EyeStage.Build(rig, canvas);
        SoundKit.SceneSound(canvas, board.Scene);

        var home = CompletionHome.Build(canvas);

        var voice = GameObject.CreateUI("Voice", canvas).AddComponent<WardrobeVoice>();
        voice.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        // OfType drops clips that fail to load, so a missing voice shortens the array instead of
        // leaving a null in it.
        voice.lines = [.. new[] { "so_pretty", "beautiful", "wow", "i_love_it" }
            .Select(n => Resources.Load<AudioClip>(Voices.Path(n))).OfType<AudioClip>()];

        var face = rig.AnchorPoint("leftEye")!.Value;
        var shared = WardrobeKit.Dialogs(home) with { ItemSparkles = WardrobeKit.ItemSparkles(rig.Transform, face) };
        var main = WardrobeKit.MainBar(canvas, BarAt);
        // The bodyColor entries are told apart only by position, so keep their order, repeats and
        // nulls: eye shade has its brush at 2 and 6, lashes at 2 and 5. A slot name the rig lacks
        // throws when its callback runs.
        var families = new (WardrobeFamily Family, string Tap, string Close, string Colour, Action<UiClicks> Configure)[]
        {
            (WardrobeCatalog.EyeShade, nameof(UiClicks.OpenCloseEyeShade), nameof(UiClicks.CrossBackToMainItemBarForOpenCloseEyeShadeOnly), "lilac",
                c => c.bodyColor = [eyes.ShadePaint, rig.Slot("OpenShade")!.GameObject, eyes.Brush, eyes.ShadePaint, eyes.ClosedLid, null, eyes.Brush]),
            (WardrobeCatalog.Lashes, nameof(UiClicks.OpenCloseEyeLashes), nameof(UiClicks.CrossBackToMainItemBarForOpenCloseEyeShadeOnly), "lilac",
                c => c.bodyColor = [eyes.ClosedLash, rig.Slot("openlash")!.GameObject, eyes.Brush, null, eyes.ClosedLid, eyes.Brush, null]),
            (WardrobeCatalog.Blush, nameof(UiClicks.Blush), nameof(UiClicks.CrossBackToMainItemBarForBlushTatooOnly), "lilac",
                c => c.bodyColor = [rig.Slot("blush")!.GameObject, null]),
            (WardrobeCatalog.Eyes, nameof(UiClicks.EyeBall), nameof(UiClicks.CrossBackToMainItemBar), "lilac",
                c => c.myImage = rig.Slot("eye")!.GameObject),
        };
        for (var i = 0; i < families.Length; i++)
        {
            var (family, tap, close, colour, configure) = families[i];
            var (bar, closer) = WardrobeKit.ItemBar(canvas, family, BarAt, tap, close, main, shared, configure);
            // Blush never involves the eye stage, so its closer gets a single null. The other
            // three, Eyes included although its close handler differs, get opener, lid, brush and
            // paint in this order.
            closer.bodyColor = close == nameof(UiClicks.CrossBackToMainItemBarForBlushTatooOnly)
                ? [null]
                : [eyes.Opener, eyes.ClosedLid, eyes.Brush, eyes.ShadePaint];
            WardrobeKit.Category(main, bar, i, families.Length, colour, shared);
        }
        LoadingOverlay.Add();
    }
}
