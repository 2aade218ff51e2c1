using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Wardrobe;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The frame of a wardrobe scene: backdrop, the pony wearing the run's look, the coin label, the
/// sound switch, the hidden way home (shown by the scene's completion), the pony's voice, the
/// dialogs, a sparkle burst over the pony for each item put on, and the main item bar.
/// </summary>
internal sealed class WardrobeStage
{
    public static readonly Vector2 BarAt = new(-24f, 0f);

    private static readonly string[] VoiceLines = ["so_pretty", "beautiful", "wow", "i_love_it", "yay"];

    private WardrobeStage(Transform canvas, CharacterRig rig, WardrobeKit.Shared shared, GameObject home, GameObject mainBar, GameObject sparkle)
    {
        Canvas = canvas;
        Rig = rig;
        Shared = shared;
        Home = home;
        MainBar = mainBar;
        Sparkle = sparkle;
    }

    public Transform Canvas { get; }
    public CharacterRig Rig { get; }
    public WardrobeKit.Shared Shared { get; }
    public GameObject Home { get; }
    public GameObject MainBar { get; }

    /// <summary>The scene's background music.</summary>
    public required AudioSource Music { get; init; }

    /// <summary>The burst each apply copies; it sits over the pony's chest.</summary>
    public GameObject Sparkle { get; }

    public static WardrobeStage Build(Board board, Vector2 ponyAt, float ponyScale, Action<CharacterRig>? beforeLook = null)
    {
        var canvas = SceneKit.Stage(board.Background).Transform;
        var rig = CharacterRig.Build(canvas, ponyAt, ponyScale);
        beforeLook?.Invoke(rig);
        PonyKit.Alive(rig);
        var coins = WardrobeKit.CoinLabel(canvas);
        WardrobeKit.Look(canvas, rig, coins);
        var sound = SoundKit.SceneSound(canvas, board.Scene);

        var home = CompletionHome.Build(canvas);

        var voice = GameObject.CreateUI("Voice", canvas).AddComponent<WardrobeVoice>();
        voice.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        voice.lines = [.. VoiceLines.Select(n => Resources.Load<AudioClip>(Voices.Path(n))).OfType<AudioClip>()];

        var spot = UiBuilder.Group(canvas, "Item Sparkles", ponyAt + new Vector2(0f, 20f), new Vector2(10f, 10f));
        var sparkle = ParticleBuilder.Burst(spot, "Sparkle", "particles/sparkle", 24, every: 1f, size: 0.5f, speed: 2.2f);
        sparkle.Looping = false;
        sparkle.Radius = 1.2f;
        var chime = sparkle.GameObject.AddComponent<AudioSource>();
        chime.Clip = Resources.Load<AudioClip>("sounds/sparkle");
        chime.PlayOnAwake = false;
        sparkle.GameObject.SetActive(false);

        var shared = WardrobeKit.Dialogs(home);
        var main = WardrobeKit.MainBar(canvas, BarAt);
        LoadingOverlay.Add();
        return new WardrobeStage(canvas, rig, shared, home, main, sparkle.GameObject) { Music = sound.BGSound! };
    }

    /// <summary>An item bar of <paramref name="family"/> with its category button; every item sparkles on the pony.</summary>
    public GameObject AddFamily(WardrobeFamily family, string tap, int index, int count, string colour, Action<UiClicks> configure,
        Action<UiClicks>? none = null) => AddFamily<UiClicks>(family, tap, index, count, colour, configure, none);

    /// <summary>The same for item buttons carrying <typeparamref name="TItem"/>; <paramref name="close"/> also sets up the bar's close button.</summary>
    public GameObject AddFamily<TItem>(WardrobeFamily family, string tap, int index, int count, string colour, Action<TItem> configure,
        Action<UiClicks>? none = null, Action<UiClicks>? close = null) where TItem : UiClicks, new()
    {
        var (bar, closer) = WardrobeKit.ItemBar<TItem>(Canvas, family, BarAt, tap, nameof(UiClicks.CrossBackToMainItemBar), MainBar, Shared, c =>
        {
            c.partical = Sparkle;
            configure(c);
        }, none);
        close?.Invoke(closer);
        WardrobeKit.Category(MainBar, bar, index, count, colour, Shared);
        return bar;
    }
}
