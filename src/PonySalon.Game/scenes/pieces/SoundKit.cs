using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The music of each family of scenes and the sound switch that mutes it.</summary>
internal static class SoundKit
{
    public const string SwitchName = "Sound";

    /// <summary>An activity plays the music of its board's row; the map and selection share one loop, the start-up and menu another.</summary>
    public static string MusicFor(string sceneName) => Boards.OfScene(sceneName)?.Music ?? sceneName switch
    {
        SceneNames.Selection or SceneNames.Map => "sounds/music/map",
        _ => "sounds/music/menu",
    };

    /// <summary>The scene's looping music, started by <see cref="BgMusic"/> when sound is on.</summary>
    public static AudioSource Music(string sceneName, bool mapScene = false)
    {
        var go = new GameObject("Music");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Volume = 0.55f;
        source.Clip = Resources.Load<AudioClip>(MusicFor(sceneName));
        go.AddComponent<BgMusic>().mapScene = mapScene;
        return source;
    }

    /// <summary>The round speaker button that turns every sound of the game off and on.</summary>
    public static MusicCheck Switch(Transform canvas, AudioSource? music, Vector2 position, Vector2? anchor = null, bool startupDuty = false)
    {
        var on = Resources.Load<Sprite>("ui/buttons/sound_on");
        var button = GameUi.Button(canvas, SwitchName, "ui/buttons/sound_on", position, new Vector2(110f, 110f), anchor: anchor);
        SceneKit.AddClick(button.GameObject);
        var toggle = button.GameObject.AddComponent<MusicCheck>();
        toggle.On = on;
        toggle.off = Resources.Load<Sprite>("ui/buttons/sound_off");
        toggle.BGSound = music;
        toggle.DailyReward = startupDuty;
        button.OnClick.AddListener(toggle, nameof(MusicCheck.Music));
        return toggle;
    }

    /// <summary>The usual pair of a scene: its music, and the switch in the bottom-left corner, clear of the
    /// bottom banner (the top corners hold the home button and the coin balance).</summary>
    public static MusicCheck SceneSound(Transform canvas, string sceneName, bool mapScene = false) =>
        Switch(canvas, Music(sceneName, mapScene), new Vector2(30f, 80f), UiAnchor.BottomLeft);

    /// <summary>The menu's pair: the switch top right, the coin balance just under it.</summary>
    public static MusicCheck MenuSound(Transform canvas, string sceneName) =>
        Switch(canvas, Music(sceneName), new Vector2(-30f, -72f), UiAnchor.TopRight);
}
