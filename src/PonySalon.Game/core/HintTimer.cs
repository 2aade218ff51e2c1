namespace PonySalon.Game.Core;

/// <summary>Wakes a tap hint after a little while, if the child has not moved on by then.</summary>
public class HintTimer : Component
{
    public CrossBehaviour? hint;
    public float seconds = 3f;

    protected override void Start() => Invoke(nameof(Wake), seconds);

    public void Wake() => hint?.animatebtn();
}
