namespace PonySalon.Game.Core;

/// <summary>Marks the eyes object that blink animations target.</summary>
public class EyeAnimation : Component
{
}
