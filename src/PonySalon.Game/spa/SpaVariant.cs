namespace PonySalon.Game.Spa;

/// <summary>Which spa "04 Spa" builds: the shipped tool tasks ending with the comb, or the body-contact bars.</summary>
public enum SpaVariant
{
    Default,
    Contact,
}
