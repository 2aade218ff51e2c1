using PonySalon.Engine.Hosting;
using PonySalon.Game.Core;

namespace PonySalon.Game.GrownUps;

/// <summary>
/// The rest screen of the play-time limit: the pony asleep over the scene, a lullaby instead of the
/// scene's music, and one way on, through the parent gate.
/// </summary>
public class BreakScreen : Component
{
    public PlayTimeWatch? watch;
    public ParentGate? gate;
    public AudioSource? lullaby;

    private readonly List<AudioSource> hushed = [];

    protected override void Start()
    {
        AppController.IsDialog = true;
        foreach (var go in EngineRuntime.Current.Objects.All.ToList())
        {
            if (go.GetComponent<BgMusic>() is not null && go.GetComponent<AudioSource>() is { IsPlaying: true } source)
            {
                source.Stop();
                hushed.Add(source);
            }
        }
        if (AppController.isMusic)
        {
            lullaby?.Play();
        }
    }

    /// <summary>The continue button: a grown-up answers the gate, then play goes on.</summary>
    public void Continue() => gate?.Ask(PlayOn);

    private void PlayOn()
    {
        watch?.PlayOn();
        lullaby?.Stop();
        foreach (var source in hushed)
        {
            source.Play();
        }
        hushed.Clear();
        AppController.IsDialog = false;
        GameObject.SetActive(false);
    }
}
