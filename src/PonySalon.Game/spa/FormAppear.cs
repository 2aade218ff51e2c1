namespace PonySalon.Game.Spa;

/// <summary>A spa task; its counters are shared by every spot of the task.</summary>
public class FormAppear : Component
{
    public static int showerCount;
    public static float ComplitionBar;
    public static float totalTaskLoading;
}
