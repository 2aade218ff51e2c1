using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Scenes;

/// <summary>The board map: six boards in play order, each opened by its key, with the locked notices.</summary>
internal static class MapScene
{
    public static void Build()
    {
        var canvas = SceneKit.Stage("backgrounds/map").Transform;
        var dialogs = SceneKit.Overlay().Transform;
        var dim = SceneKit.Dimmer(dialogs);
        var coinGlow = CoinCounter.Build(dialogs);
        // A notice per progress value: it points at the board the player is up to, and a tap on its picture lights that board.
        var glows = Boards.All.Select(b => Glow(canvas, b)).ToList();
        var lockers = Boards.All.Select(b => (GameObject?)SceneKit.Notice(dialogs, $"Locker {b.Number}", b.Art,
            "notice.locked", dim, voice: Voices.Path("play_this_one_first"), pointTo: glows[b.Number])).ToList();
        var sparkles = ParticleBuilder.Burst(GameObject.CreateUI("Tap Sparkles").Transform, "Sparkles", "particles/sparkle", 14, every: 1f);
        sparkles.Looping = false;
        sparkles.GameObject.SetActive(false);

        var home = GameObject.CreateUI("Map Buttons", canvas).AddComponent<Play>();
        SceneKit.Home(canvas, home, nameof(Play.home));
        SoundKit.SceneSound(canvas, SceneNames.Map, mapScene: true);
        foreach (var board in Boards.All)
        {
            BoardButton(canvas, board, lockers, dim, sparkles.GameObject);
        }
        NewBoard(canvas);
        // The end of the whole run plays over the map, once ever.
        GrandFinishKit.Build();
        var videoPanels = VideoPanels.Build(dialogs, dim, mapScene: true);
        // The counter's text is the pill's first child: the free coins show there as they arrive.
        FreeCoinsOffer.Build(canvas, videoPanels.GameObject, coinGlow.Transform.Parent!.GetChild(0).GameObject.GetComponent<Text>());
        LoadingOverlay.Add(map: true);
        AdPlacements.AfterHomeExit(canvas);
    }

    // The glow behind a newly opened board and the hand that points at it, hidden until the cue reveals them.
    private static void NewBoard(Transform canvas)
    {
        var cue = GameObject.CreateUI("New Board", canvas).AddComponent<NewBoardCue>();
        var chime = cue.GameObject.AddComponent<AudioSource>();
        chime.PlayOnAwake = false;
        chime.Clip = Resources.Load<AudioClip>("sounds/chime");
        var glow = UiBuilder.Image(canvas, "New Board Glow", "popups/glowing", Vector2.Zero, new Vector2(340f, 340f));
        glow.RaycastTarget = false;
        SceneKit.Bob(glow.GameObject, 0.12f, 0.6f, autoPlay: true);
        glow.GameObject.SetActive(false);
        cue.glow = glow.GameObject;
        var hand = SceneKit.PointingCue(canvas, Vector2.Zero);
        hand.GameObject.Name = "New Board Hand";
        hand.GameObject.SetActive(false);
        cue.hand = hand.GameObject;
    }

    /// <summary>A soft light behind a board, hidden until a notice points at it.</summary>
    private static ShortGlow Glow(Transform canvas, Board board)
    {
        var glow = UiBuilder.Image(canvas, $"Board Glow {board.Number}", "popups/glowing", board.MapSpot, new Vector2(340f, 340f));
        glow.RaycastTarget = false;
        SceneKit.Bob(glow.GameObject, 0.1f, 0.4f, autoPlay: true);
        glow.GameObject.SetActive(false);
        return glow.GameObject.AddComponent<ShortGlow>();
    }

    private static void BoardButton(Transform canvas, Board board, List<GameObject?> lockers, GameObject dim, GameObject sparkles)
    {
        var image = UiBuilder.Image(canvas, $"Board {board.Number}", board.Art, board.MapSpot, new Vector2(240f, 240f));
        var placedOpen = board.FlagKey is null;
        image.Color = placedOpen ? Color.White : SceneKit.LockedTint;
        var go = image.GameObject;
        SceneKit.Bob(go, 0.07f, 0.7f, autoPlay: false);
        var map = go.AddComponent<MapSelection>();
        map.Particals = sparkles;
        map.myBord = go;
        map.commonBgDialog = dim;
        map.MyBordNumber = board.Number;
        map.isLock = !placedOpen;
        map.SceneName = board.Scene;
        map.SettingsKeyName = board.FlagKey ?? "";
        map.locker = lockers;
        go.AddComponent<Button>().OnClick.AddListener(map, nameof(MapSelection.SceneSwitch));
        SceneKit.AddClick(go);

        var padlock = UiBuilder.Image(go.Transform, "Lock", "ui/icons/lock", new Vector2(85f, -85f), new Vector2(80f, 80f));
        padlock.RaycastTarget = false;
        go.AddComponent<LockBadge>().badge = padlock.GameObject;
    }
}
