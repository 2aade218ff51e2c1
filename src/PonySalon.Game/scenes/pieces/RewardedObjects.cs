/*
 * Creates the objects that rewarded videos use, each marked to outlive scene loads. CreateAll
 * makes three single-component objects through Survivor, then Toast builds its own canvas with one
 * bubble and hands its parts to ToastMessage. Nothing looks for an existing set, so each call to
 * CreateAll makes another.
 */
using System.Numerics;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The long-lived objects of rewarded videos: ad settings, the request entry point, the connectivity check and the toast.</summary>
public static class RewardedObjects
{
    public const string ToastName = "Toast";

    /// <summary>After the ad manager: the settings add their reward listeners to it when they start.</summary>
    public static void CreateAll()
    {
        var settings = Survivor("AdsDefination").AddComponent<AdsDefination>();
        settings.moreGames = GameSettings.Current.Links.MoreGames;
        settings.privacypolicy = GameSettings.Current.Links.PrivacyPolicy;
        Survivor("InilizationRewardedVideo").AddComponent<InilizationRewardedVideo>();
        Survivor("InternetConnectivity").AddComponent<InternetConnectivity>();
        Toast();
    }

    private static void Toast()
    {
        // Over the scenes' dialogs, under the ads' own overlays.
        var canvas = UiBuilder.Canvas("Toast Canvas", CanvasRenderMode.Overlay, "UI", order: 20000);
        // Marking the root canvas is enough: the toast, bubble, picture and label are its
        // descendants and survive with it.
        Component.DontDestroyOnLoad(canvas.GameObject);
        var toast = UiBuilder.Group(canvas.Transform, "Toast Messages", Vector2.Zero, SceneKit.FullScreen).GameObject.AddComponent<ToastMessage>();
        var bubble = UiBuilder.Image(toast.Transform, ToastName, "ui/prompts/toast", new Vector2(0f, 150f), new Vector2(640f, 130f), UiAnchor.Bottom);
        bubble.RaycastTarget = false;
        toast.bubble = bubble.GameObject.AddComponent<CanvasGroup>();
        // Lets taps through the whole bubble, so a showing toast does not block buttons beneath
        // it.
        toast.bubble.BlocksRaycasts = false;
        toast.picture = UiBuilder.Image(bubble.Transform, "Toast Picture", "ui/prompts/no_video", new Vector2(50f, 0f), new Vector2(100f, 100f), UiAnchor.Left);
        toast.picture.RaycastTarget = false;
        toast.label = UiBuilder.Label(bubble.Transform, "Toast Text", "", new Vector2(70f, 0f), new Vector2(460f, 90f), 32f, SceneKit.Ink);
        // Entries are keyed by the message text itself, so each picture is tied to the exact
        // wording of its constant.
        Picture(toast, ToastMessage.NoInternetText, "ui/prompts/no_internet");
        Picture(toast, ToastMessage.NoVideoText, "ui/prompts/no_video");
        Picture(toast, ToastMessage.StoppedEarlyText, "ui/prompts/too_short");
        Picture(toast, RewardedVideoAdCaller.MapRewardText, "ui/icons/coin");
    }

    private static void Picture(ToastMessage toast, string text, string path)
    {
        // A sprite that does not load adds no entry, so that text has no picture in the table; a
        // repeated text replaces the earlier sprite.
        if (Resources.Load<Sprite>(path) is { } sprite)
        {
            toast.pictures[text] = sprite;
        }
    }

    private static GameObject Survivor(string name)
    {
        var go = new GameObject(name);
        Component.DontDestroyOnLoad(go);
        return go;
    }
}
