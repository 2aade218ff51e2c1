namespace PonySalon.Game.Core;

/// <summary>Back-navigation settings of a scene; the back key itself is handled by the menu buttons.</summary>
public class EscapeScript : Component
{
    public static bool isRatus;

    public int GoToLevel = 1;
    public bool isMainMenu;
    public bool BackAllowd = true;
    public GameObject? rateUsDialog;
    public GameObject? quitdialog;
}
