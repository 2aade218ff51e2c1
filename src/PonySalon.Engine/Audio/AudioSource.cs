namespace PonySalon.Engine;

/// <summary>
/// Plays a clip on its object. <see cref="Play"/> restarts the clip from its start; one-shots
/// overlap and leave the clip alone. Disabling the source or hiding its object stops its sounds.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<int> oneShots = [];
    private int voice;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled (so at scene start too).</summary>
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Mathf.Clamp01(value);
            if (voice != 0)
            {
                Audio.SetVolume(voice, volume);
            }
        }
    }

    public bool IsPlaying => voice != 0 && Audio.IsSounding(voice);

    private AudioSystem Audio => GameObject.Runtime.Audio;

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        StopMain();
        voice = Audio.Start(Clip, volume, Loop);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        oneShots.RemoveAll(id => !Audio.IsSounding(id));
        oneShots.Add(Audio.Start(clip, volume * volumeScale, loop: false));
    }

    public void Stop() => StopMain();

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        StopMain();
        foreach (var id in oneShots)
        {
            Audio.Stop(id);
        }
        oneShots.Clear();
    }

    private void StopMain()
    {
        if (voice != 0)
        {
            Audio.Stop(voice);
            voice = 0;
        }
    }
}
