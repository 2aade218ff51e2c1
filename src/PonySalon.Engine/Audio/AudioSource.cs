namespace PonySalon.Engine;

/// <summary>
/// Plays clips from an object. <see cref="PlayOnAwake"/> plays <see cref="Clip"/> the first time the
/// source is enabled on an active object; disabling the source or hiding its object stops everything
/// it plays. Whether it is playing follows the clips' lengths in unscaled time (looping clips play
/// until stopped), with or without an audio device.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip; takes effect at the next Play.</summary>
    public bool Loop { get; set; }

    /// <summary>Play <see cref="Clip"/> when first enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 to 1, clamped; also changes the sounds already playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = Mathf.Clamp01(value);
            if (clamped == volume)
            {
                return;
            }
            volume = clamped;
            GameObject.Runtime.Audio.VolumeChanged(this);
        }
    }

    /// <summary>True while the main clip or any one-shot of this source is sounding.</summary>
    public bool IsPlaying => GameObject.Runtime.Audio.IsPlaying(this);

    // Hidden or disabled sources make no sound, as in the scene they belong to.
    private bool CanPlay => Enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    /// <summary>Plays <see cref="Clip"/> from its start, restarting it if it is playing; one-shots go on.</summary>
    public void Play()
    {
        var audio = GameObject.Runtime.Audio;
        audio.Stop(this, mainOnly: true);
        if (Clip is not null && CanPlay)
        {
            audio.Start(this, Clip, scale: 1f, Loop, isMain: true);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing; <see cref="Clip"/> is left alone.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null && CanPlay)
        {
            GameObject.Runtime.Audio.Start(this, clip, Mathf.Clamp01(volumeScale), loop: false, isMain: false);
        }
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop() => GameObject.Runtime.Audio.Stop(this, mainOnly: false);

    protected override void OnEnable()
    {
        // Started is still false until the first frame this source was live, so this is its first enable.
        if (PlayOnAwake && !Started)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
