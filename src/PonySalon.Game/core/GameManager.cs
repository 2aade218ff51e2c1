namespace PonySalon.Game.Core;

/// <summary>Fill levels of the foam task's two bars, and the last colour button tapped.</summary>
public class GameManager : Component
{
    public static float soapFillingValue;
    public static float waterShowerValue;
    public static string? characterName;
}
