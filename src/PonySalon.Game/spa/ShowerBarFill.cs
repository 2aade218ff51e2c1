namespace PonySalon.Game.Spa;

/// <summary>
/// Fills the shower bar as dirt spots are washed off. The shower task's step chain only waits for
/// its bar to reach each step, so without a filler (the body-contact bars fill it in the other spa)
/// the child would see an empty bar the whole task long.
/// </summary>
public class ShowerBarFill : Component
{
    /// <summary>Fill per frame while catching up: the comb's and dryer's pace.</summary>
    public const float Speed = 0.009f;

    private Image? bar;
    private float target;

    protected override void Start() => bar = GetComponent<Image>();

    protected override void Update()
    {
        if (bar is null)
        {
            return;
        }
        // The count drops back to 0 when the task completes; the bar stays full.
        var reached = BoundWithShower.showerCount * BoundWithShower.totalTaskLoading;
        if (reached > target)
        {
            target = reached;
        }
        if (BoundWithShower.showerCount == 0 && target > 0f)
        {
            target = 1f;
        }
        if (bar.FillAmount < target)
        {
            bar.FillAmount = MathF.Min(target, bar.FillAmount + Speed);
        }
    }
}
