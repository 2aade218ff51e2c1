namespace PonySalon.Engine;

/// <summary>Named sorting layers, back to front. Unknown names sort with "Default".</summary>
public static class SortingLayers
{
    private static readonly string[] LaunchLayers = ["Background", "Default", "Character", "Foreground", "Effects", "UI"];
    private static string[] names = LaunchLayers;

    /// <summary>Back to the engine's layers; every host does this as it starts.</summary>
    internal static void ResetToLaunch() => names = LaunchLayers;

    public static IReadOnlyList<string> Names => names;

    public static void Define(params string[] backToFront) => names = backToFront.Length == 0 ? ["Default"] : backToFront;

    public static int IndexOf(string name)
    {
        var i = Array.IndexOf(names, name);
        // With the launch layers an unknown name gives 1; in a set without "Default" it gives 0.
        return i >= 0 ? i : Math.Max(0, Array.IndexOf(names, "Default"));
    }
}
