using System.Numerics;
using PonySalon.Game.Photo;

namespace PonySalon.Game.Core;

/// <summary>
/// The end of the whole run, once ever: the first time the map shows every board done, fireworks go
/// up to a little tune and the pony flies across; as she passes the middle a framed photo of her is
/// kept in the album. It is marked done as it starts, so leaving half way does not bring it back.
/// </summary>
public sealed class GrandFinish : Component
{
    public const string DoneKey = "GrandFinishDone";
    public const float FlightSeconds = 4f;
    public const float PhotoAt = 2f;
    public const float ShowSeconds = FlightSeconds + 0.6f;

    /// <summary>The whole show (veil, fireworks, the flying pony, the frame), hidden until it starts.</summary>
    public GameObject? show;
    public Transform? pony;
    public GameObject? frame;
    public List<ParticleSystem> fireworks = [];
    public AudioClip? tune;
    public AudioClip? bang;
    public AudioClip? whoosh;

    private float clock = -1f;
    private int fired;
    private bool photographed;
    private float veilAlpha;

    /// <summary>True while the show is on.</summary>
    public bool Playing => clock >= 0f;

    /// <summary>Where the photo of her was kept, once kept.</summary>
    public string? Photo { get; private set; }

    protected override void Start()
    {
        if (SettingsStore.GetInt(StoredKeys.End) == 1 && SettingsStore.GetInt(DoneKey) != 1)
        {
            SettingsStore.SetInt(DoneKey, 1);
            Invoke(nameof(Begin), LoadingForEveryScene.SecondsUp);
        }
    }

    public void Begin()
    {
        clock = 0f;
        show?.SetActive(true);
        Play(tune);
        Play(whoosh);
    }

    protected override void Update()
    {
        if (clock < 0f)
        {
            return;
        }
        clock += Time.DeltaTime;
        var p = Math.Clamp(clock / FlightSeconds, 0f, 1f);
        if (pony is not null)
        {
            // Across the sky in a gentle wave, a little higher in the middle.
            var x = (p - 0.5f) * (Screen.ReferenceWidth + 600f);
            var y = 60f + 70f * MathF.Sin(p * MathF.PI) + 25f * MathF.Sin(p * MathF.PI * 6f);
            pony.LocalPosition = new Vector3(x, y, 0f);
            pony.LocalRotation = 6f * MathF.Cos(p * MathF.PI * 6f);
        }
        while (fired < fireworks.Count && clock >= fired * 0.7f)
        {
            fireworks[fired].GameObject.SetActive(true);
            fireworks[fired].Play();
            Play(bang);
            fired++;
        }
        Photograph();
        if (clock >= ShowSeconds)
        {
            clock = -1f;
            show?.SetActive(false);
        }
    }

    // The frame goes up as she reaches the middle; a frame later the screen is read and kept.
    private void Photograph()
    {
        if (photographed || clock < PhotoAt)
        {
            return;
        }
        var veil = show?.GetComponent<Image>();
        if (frame is { ActiveSelf: false })
        {
            // The photo is of her in full colour: the veil clears for it.
            veilAlpha = veil?.Alpha ?? 0f;
            veil?.Alpha = 0f;
            frame.SetActive(true);
            return;
        }
        photographed = true;
        if (ScreenCapture.ReadScreen() is { } shot)
        {
            Photo = PhotoAlbum.ForThisLaunch().Save(PngCodec.Encode(shot));
        }
        frame?.SetActive(false);
        veil?.Alpha = veilAlpha;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null && AppController.isSound)
        {
            GetComponent<AudioSource>()?.PlayOneShot(clip);
        }
    }
}
