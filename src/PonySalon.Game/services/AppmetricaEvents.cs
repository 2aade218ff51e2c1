using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Services;

/// <summary>Progression events of one scene: started when the scene starts, completed or left by its controls.</summary>
public class AppmetricaEvents : Component
{
    /// <summary>The scene's progression name.</summary>
    public string scenename = "";

    protected override void Start() => GameplayAnalytics.NewProgressionEvent(ProgressionStatus.Start, scenename);

    public void backevent() => GameplayAnalytics.NewDesignEvent(AppMetricaReportEvent.RemoveWhiteSpaces(scenename + "_Back"));

    public void completeevent() => GameplayAnalytics.NewProgressionEvent(ProgressionStatus.Complete, scenename);
}
