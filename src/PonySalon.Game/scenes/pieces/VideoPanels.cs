using System.Numerics;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The video panels of a scene that offers rewarded videos: the confirm panel (the child's opt-in, "Watch" or
/// "Close") and the no-video and no-internet panels ("OK"). Pictures and a spoken line, so nothing needs reading.
/// </summary>
internal static class VideoPanels
{
    public const string ConfirmName = "Video Confirm";
    public const string NoVideoName = "No Video";
    public const string NoInternetName = "No Internet";

    private static readonly Vector2 PanelSize = new(560f, 420f);
    private static readonly Vector2 PictureSize = new(190f, 190f);

    /// <summary>Builds the panels under <paramref name="dialogs"/>, over <paramref name="dim"/>, and the scene's <see cref="StaticRef"/>.</summary>
    public static StaticRef Build(Transform dialogs, GameObject dim, bool mapScene)
    {
        var panels = GameObject.CreateUI("Video Panels", dialogs).AddComponent<StaticRef>();
        panels.mapScene = mapScene;
        panels.commomBg = dim;
        panels.VideoConformiation = Confirm(dialogs, panels, dim);
        panels.NoVideo = Explanation(dialogs, NoVideoName, "ui/prompts/no_video", Voices.Path("no_video_now"), panels, dim);
        panels.NoInternet = Explanation(dialogs, NoInternetName, "ui/prompts/no_internet", Voices.Path("no_internet_now"), panels, dim);
        return panels;
    }

    private static GameObject Confirm(Transform dialogs, StaticRef panels, GameObject dim)
    {
        var panel = Panel(dialogs, ConfirmName, "ui/prompts/watch_video", Voices.Path("watch_for_coins"));
        // An item's or a colour's picture over the prompt's coin: what this video gives.
        var tile = UiBuilder.Image(panel.Transform, "Prize", "ui/panels/item_slot", new Vector2(72f, 18f), new Vector2(110f, 110f));
        tile.RaycastTarget = false;
        panels.prizeTile = tile.GameObject;
        panels.prizePicture = UiBuilder.Image(tile.Transform, "Picture", null, Vector2.Zero, new Vector2(88f, 88f));
        panels.prizePicture.RaycastTarget = false;
        tile.GameObject.SetActive(false);
        var watch = GameUi.Button(panel.Transform, "Watch", "ui/buttons/play", new Vector2(0f, -112f), new Vector2(140f, 140f));
        // The panel goes before the request, so a second tap cannot ask for a second video, and a request that
        // finds nothing shows its panel over a fresh dim.
        watch.OnClick.AddListener(() => Hide(panel, dim));
        watch.OnClick.AddListener(panels, nameof(StaticRef.WatchVideoSure));
        SceneKit.AddClick(watch.GameObject);
        var close = SceneKit.Button(panel.Transform, "Close", "ui/buttons/close", new Vector2(245f, 175f), new Vector2(90f, 90f),
            panels, nameof(StaticRef.ClosedGameObj));
        close.OnClick.AddListener(() => dim.SetActive(false));
        close.OnClick.AddListener(RewardedVideoAdCaller.BringBackWaitingDialog);
        return panel;
    }

    private static GameObject Explanation(Transform dialogs, string name, string picture, string voice, StaticRef panels, GameObject dim)
    {
        var panel = Panel(dialogs, name, picture, voice);
        var ok = SceneKit.Button(panel.Transform, "OK", "ui/buttons/ok", new Vector2(0f, -112f), new Vector2(130f, 130f),
            panels, nameof(StaticRef.ClosedGameObj));
        ok.OnClick.AddListener(() => dim.SetActive(false));
        ok.OnClick.AddListener(RewardedVideoAdCaller.BringBackWaitingDialog);
        return panel;
    }

    // Each panel says what it shows as it opens: our players may not read yet.
    private static GameObject Panel(Transform dialogs, string name, string picture, string voice)
    {
        var panel = UiBuilder.Image(dialogs, name, "ui/panels/panel_small", new Vector2(0f, 10f), PanelSize);
        UiBuilder.Image(panel.Transform, "Picture", picture, new Vector2(0f, 70f), PictureSize).RaycastTarget = false;
        panel.GameObject.AddComponent<PromptVoice>().Line = Resources.Load<AudioClip>(voice);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void Hide(GameObject panel, GameObject dim)
    {
        panel.SetActive(false);
        dim.SetActive(false);
    }

}
