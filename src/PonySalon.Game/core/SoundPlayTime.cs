/*
 * Plays one clip through the AudioSource on the same object, timed by two clocks that advance each
 * frame. Start chooses between playing at once and waiting, and Update plays when the first wait
 * has passed and the loop countdown has run out. Without looping, the component removes itself
 * after its one turn, even if sound was off and nothing was heard.
 */
namespace PonySalon.Game.Core;

/// <summary>Plays a clip after a wait, once, or again every <see cref="loopWaitTime"/> seconds.</summary>
public class SoundPlayTime : Component
{
    public bool playOnAwake;
    public bool loopCheck;
    public float waitTime = 1f;
    public float loopWaitTime;
    public bool flag;
    public AudioClip? sound01;

    private float timer;
    private float loopTime;
    private AudioSource? audioSource;

    protected override void Start()
    {
        loopTime = loopWaitTime;
        audioSource = GetComponent<AudioSource>();
        if (audioSource is not null)
        {
            audioSource.PlayOnAwake = playOnAwake;
        }
        if (playOnAwake)
        {
            PlayClip();
            if (!loopCheck)
            {
                Destroy(this);
            }
        }
        else
        {
            // Leaves only waitTime to hold back the first play: with waits of 1 and 5 seconds, it
            // plays at about 1, 6 and 11.
            loopTime = 0f;
        }
    }

    protected override void Update()
    {
        loopTime -= Time.DeltaTime;
        timer += Time.DeltaTime;
        if (timer >= waitTime && loopTime <= 0f)
        {
            PlayClip();
            loopTime = loopWaitTime;
            if (!loopCheck)
            {
                Destroy(this);
            }
        }
    }

    private void PlayClip()
    {
        // The sound switch silences the whole game, these timed sounds included.
        if (audioSource is null || !AppController.isSound)
        {
            return;
        }
        audioSource.Clip = sound01;
        audioSource.Play();
    }
}
