namespace PonySalon.Game.Core;

/// <summary>Marks the makeup scene's button holder.</summary>
public class MakeUpUiClicks : Component
{
}
