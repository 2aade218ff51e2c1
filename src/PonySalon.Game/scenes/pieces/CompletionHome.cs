using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The way home of a scene that shows it only once the child has finished something there: it
/// opens the completion dialog (coins on a first completion, the same balance on a repeat), which
/// then leaves for the map.
/// </summary>
internal static class CompletionHome
{
    /// <summary>The hidden home button, inside a see-through "Home Holder" the scene's completion turns off.</summary>
    public static GameObject Build(Transform canvas)
    {
        var holder = UiBuilder.Image(canvas, "Home Holder", null, Vector2.Zero, SceneKit.FullScreen);
        holder.Color = new Color(1f, 1f, 1f, 0f);
        holder.RaycastTarget = false;

        var dialogs = CompletionDialog.Build(SceneNames.Map);
        // These scenes show the balance in their own label; the dialog's counter comes with the dark backdrop.
        dialogs.Coins.particals!.Transform.Parent!.SetParent(dialogs.Dark.Transform, worldPositionStays: false);
        // ... and stands in for the scene's label meanwhile: one balance on screen.
        dialogs.Dark.AddComponent<HideWhileShown>().hidden = canvas.Find("Coins")?.GameObject;

        var home = SceneKit.ActivityHome(holder.Transform, dialogs.Dialog, dialogs.Dark);
        // The button only shows on completion, so its marker is up from the start.
        home.Transform.GetChild(0).GameObject.SetActive(true);
        home.GameObject.SetActive(false);
        return home.GameObject;
    }
}
