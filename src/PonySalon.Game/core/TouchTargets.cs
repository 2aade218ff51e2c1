using System.Numerics;

namespace PonySalon.Game.Core;

/// <summary>What lies under a finger, for answers that are not buttons (a poke, a tool tapped out of turn).</summary>
public static class TouchTargets
{
    /// <summary>True when a control (a button, a tool, a draggable) catches the finger at a screen point (bottom-left origin).</summary>
    public static bool OnControl(Vector2 screen)
    {
        for (var t = EventSystem.RaycastUI(screen)?.Transform; t is not null; t = t.Parent)
        {
            if (t.GetComponent<Button>() is { Interactable: true } || t.GetComponent<IPointerDownHandler>() is not null
                || t.GetComponent<IPointerClickHandler>() is not null || t.GetComponent<IBeginDragHandler>() is not null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True while a dialog is up: taps belong to it.</summary>
    public static bool DialogUp => AppController.IsDialog || IsDialogue.IsDialogueOpen;
}
