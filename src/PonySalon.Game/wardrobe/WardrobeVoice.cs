namespace PonySalon.Game.Wardrobe;

/// <summary>The pony's cheer when something goes on: now and then, never twice over itself.</summary>
public class WardrobeVoice : Component
{
    public static WardrobeVoice? voiceOver;

    /// <summary>Chance of a line per call.</summary>
    public float chance = 0.5f;

    public List<AudioClip> lines = [];

    protected override void Awake() => voiceOver = this;

    protected override void OnDestroy()
    {
        if (voiceOver == this)
        {
            voiceOver = null;
        }
    }

    public static void RandomCall() => voiceOver?.Speak();

    private void Speak()
    {
        if (lines.Count == 0 || !Core.AppController.isSound || GetComponent<AudioSource>() is not { } source || source.IsPlaying || Character.PonyVoice.Giggling)
        {
            return;
        }
        if (PonySalon.Engine.Random.Value >= chance)
        {
            return;
        }
        source.Clip = lines[PonySalon.Engine.Random.Range(0, lines.Count)];
        source.Play();
    }
}
