namespace PonySalon.Game.Economy;

/// <summary>One day of the daily-reward calendar: its name (a coin label), amount and picture.</summary>
public sealed class Reward
{
    public string unit = "";
    public int reward;
    public Sprite? sprite;
}
