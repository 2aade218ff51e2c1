using PonySalon.Game.Core;

namespace PonySalon.Game.Spa;

/// <summary>The pony's cheering voice: half the times it is asked, it says one of its lines.</summary>
public class RandomVoiceOver : Component
{
    public static RandomVoiceOver? voiceOver;

    public AudioClip?[] VoiceOver = [];

    private int isCalling;
    private int random;

    protected override void Awake() => voiceOver = this;

    // A static pointing at a voice of a scene left behind would keep that whole scene in memory.
    protected override void OnDestroy()
    {
        if (voiceOver == this)
        {
            voiceOver = null;
        }
    }

    public void RandomCall()
    {
        Debug.Log("voiceOver Calling");
        if (!AppController.isSound || GetComponent<AudioSource>() is not { } source || source.IsPlaying || Character.PonyVoice.Giggling)
        {
            return;
        }
        isCalling = Engine.Random.Range(0, 10);
        if (isCalling > 4 || VoiceOver.Length == 0)
        {
            return;
        }
        random = Engine.Random.Range(0, VoiceOver.Length);
        source.Clip = VoiceOver[random];
        source.Play();
    }
}
