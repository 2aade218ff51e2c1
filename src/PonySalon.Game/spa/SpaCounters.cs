namespace PonySalon.Game.Spa;

/// <summary>The five spa tasks' counters, cleared together before the map sends the player into a scene.</summary>
public static class SpaCounters
{
    public static void ResetAll()
    {
        HairDryer.ComplitionBar = HairDryer.totalTaskLoading = 0f;
        HairDryer.count = 0;
        ResetAfterCompletion();
    }

    /// <summary>The home button's reset after a completed activity: every task but the dryer, which resets itself when it starts.</summary>
    public static void ResetAfterCompletion()
    {
        BoundWithShower.showerCount = 0;
        BoundWithShower.ComplitionBar = BoundWithShower.totalTaskLoading = 0f;
        FormAppear.showerCount = 0;
        FormAppear.ComplitionBar = FormAppear.totalTaskLoading = 0f;
        WetHair.ComplitionBar = WetHair.totalTaskLoading = 0f;
        WetHair.count = 0;
        CombHair.ComplitionBar = CombHair.totalTaskLoading = 0f;
        CombHair.count = 0;
    }
}
