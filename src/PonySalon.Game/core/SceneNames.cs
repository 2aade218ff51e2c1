namespace PonySalon.Game.Core;

/// <summary>The scenes, by the names they are loaded with.</summary>
public static class SceneNames
{
    public const string Splash = "00 Splash";
    public const string Privacy = "01 Privacy";
    public const string Menu = "02 Menu";
    public const string Selection = "03 Selection";
    public const string Map = "03 Map";
    public const string Spa = "04 Spa";
    public const string MakeUp = "05 MakeUp";
    public const string Hair = "06 Hair";
    public const string DressUp = "07 DressUp";
    public const string Food = "08 Food";
    public const string Photo = "09 Photo";

    /// <summary>Start-up flows hand over to this build position.</summary>
    public const int MenuBuildIndex = 2;
}
