namespace PonySalon.Game.Spa;

/// <summary>A spa task; its counters are shared by every spot of the task.</summary>
public class HairDryer : Component
{
    public static int count;
    public static float ComplitionBar;
    public static float totalTaskLoading;
}
