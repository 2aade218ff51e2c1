using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Character;

/// <summary>Where a poke landed on her.</summary>
public enum PokeSpot
{
    None,
    Head,
    Body,
    Tail,
}

/// <summary>
/// A tap on the pony answers: she giggles (one line of a few, never over another of her lines),
/// sends up a heart or two from where she was touched, and her head flicks an ear, her body
/// wiggles, her tail swishes. A tap is a press and release in place on her, not on a control, with
/// no dialog up; a press that moves is a drag and belongs to whatever is dragged.
/// </summary>
public sealed class PonyPoke : Component
{
    public const float MaxTapSeconds = 0.6f;
    public const float MaxTapTravel = 14f;

    /// <summary>The giggles, one picked per poke.</summary>
    public List<AudioClip> giggles = [];

    /// <summary>Hearts sent up from the spot (a child of the rig, moved there each poke).</summary>
    public ParticleSystem? hearts;

    private CharacterRig rig = null!;
    private PonyLife? life;
    private AudioSource? voice;
    private Vector2 pressedAt;
    private float pressedFor = -1f;
    private PokeSpot pressedSpot;

    /// <summary>The pokes answered so far (what tests and the log count).</summary>
    public int Answered { get; private set; }

    /// <summary>Her giggle is playing.</summary>
    public bool Giggling => voice?.IsPlaying == true;

    protected override void Awake()
    {
        rig = GetComponent<CharacterRig>()!;
        life = GetComponent<PonyLife>();
        voice = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            pressedAt = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
            pressedSpot = Pokeable(pressedAt) ? SpotAt(pressedAt) : PokeSpot.None;
            pressedFor = 0f;
            return;
        }
        if (pressedFor < 0f)
        {
            return;
        }
        pressedFor += Time.UnscaledDeltaTime;
        var here = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        if (pressedSpot == PokeSpot.None || pressedFor > MaxTapSeconds || Vector2.Distance(here, pressedAt) > MaxTapTravel)
        {
            pressedSpot = PokeSpot.None;
        }
        if (!Input.GetMouseButton(0))
        {
            if (pressedSpot != PokeSpot.None)
            {
                Answer(pressedSpot, pressedAt);
            }
            pressedFor = -1f;
        }
    }

    /// <summary>Which part of her lies under a screen point (bottom-left origin), in her own drawn frame.</summary>
    public PokeSpot SpotAt(Vector2 screen)
    {
        var local = rig.Transform.InverseTransformPoint(Camera.MainView.ScreenToWorld(screen));
        // The rig's frame is drawn with y down; the shapes below are measured on it.
        var x = local.X;
        var y = -local.Y;
        if (x is > 175f and < 300f && y is > -10f and < 285f)
        {
            return PokeSpot.Tail;
        }
        if (Inside(x, y, -70f, -95f, 180f, 175f))
        {
            return PokeSpot.Head;
        }
        return Inside(x, y, 85f, 125f, 185f, 150f) ? PokeSpot.Body : PokeSpot.None;
    }

    private void Answer(PokeSpot spot, Vector2 screen)
    {
        Answered++;
        switch (spot)
        {
            case PokeSpot.Head:
                life?.FlickEar();
                life?.Hop(12f);
                break;
            case PokeSpot.Tail:
                life?.SwishTail();
                life?.Wiggle();
                break;
            default:
                life?.Wiggle();
                break;
        }
        SendHearts(screen);
        Giggle();
    }

    private void Giggle()
    {
        if (voice is null || giggles.Count == 0 || !AppController.isSound || PonyVoice.Speaking)
        {
            return;
        }
        voice.Clip = giggles[Engine.Random.Range(0, giggles.Count)];
        voice.Play();
    }

    private void SendHearts(Vector2 screen)
    {
        if (hearts is null)
        {
            return;
        }
        var local = hearts.Transform.Parent!.InverseTransformPoint(Camera.MainView.ScreenToWorld(screen));
        hearts.Transform.LocalPosition = new Vector3(local, 0f);
        hearts.GameObject.SetActive(true);
        hearts.Emit(Engine.Random.Range(1, 3));
    }

    // Not through a dialog, and not on a control (a button, a tool, an item): those have their own answer.
    private static bool Pokeable(Vector2 screen) => !TouchTargets.DialogUp && !TouchTargets.OnControl(screen);

    private static bool Inside(float x, float y, float cx, float cy, float rx, float ry) =>
        (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1f;
}
