namespace PonySalon.Sdk.Simulation;

/// <summary>Draws simulated outcomes from the launch seed, one draw per uncertain outcome, in call order.</summary>
internal sealed class SeededChance(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>True with the given chance; certain and impossible outcomes take no draw.</summary>
    public bool Happens(double chance) => chance >= 1 || (chance > 0 && random.NextDouble() < chance);
}
