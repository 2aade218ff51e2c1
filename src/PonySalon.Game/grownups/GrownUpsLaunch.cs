using PonySalon.Engine.Hosting;
using PonySalon.Game.Core;
using PonySalon.Game.Languages;

namespace PonySalon.Game.GrownUps;

/// <summary>What the grown-ups' settings do to a launch as it starts: the sound switches start from their
/// choices, effects calm down, the words come in the chosen language, and the play clock starts.</summary>
public static class GrownUpsLaunch
{
    public static void Apply(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        AppController.isMusic = GrownUpSettings.Music;
        AppController.isSound = GrownUpSettings.Sounds;
        runtime.Motion.Calm = GrownUpSettings.CalmMotion;
        Texts.Use(Languages.Languages.Choose(GrownUpSettings.Language, Application.EnvironmentVariable));
        PlayTimeWatch.Begin();
    }
}
