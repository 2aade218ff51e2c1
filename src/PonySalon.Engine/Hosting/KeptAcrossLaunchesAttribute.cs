namespace PonySalon.Engine.Hosting;

/// <summary>
/// Marks a static that the launch reset leaves alone on purpose: a process-wide counter, or data that
/// is not run state. Every other mutable static must be put back by a reset of the
/// <see cref="LaunchPlan"/> (a test checks them all by reflection); settings travel in the plan.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class KeptAcrossLaunchesAttribute(string why) : Attribute
{
    public string Why { get; } = why;
}
