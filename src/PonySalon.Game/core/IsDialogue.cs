namespace PonySalon.Game.Core;

/// <summary>On a dialog object: raises the flag that blocks swipe input while the dialog shows.</summary>
public class IsDialogue : Component
{
    /// <summary>One flag, not a count: with two dialogs up, closing either clears it.</summary>
    public static bool IsDialogueOpen;

    public Camera? mainCam;
    public Canvas? canvass;

    protected override void OnEnable() => IsDialogueOpen = true;

    protected override void OnDisable() => IsDialogueOpen = false;
}
