using System.Numerics;
using PonySalon.Game.Character;

namespace PonySalon.Game.Core;

/// <summary>
/// The "look at her!" moment at an activity's end: when the completion dialog opens, it waits off
/// screen for <see cref="CelebrateSeconds"/> while confetti falls, she cheers and poses, then
/// slides in beside her. Where she stands too far right for it, she steps aside first. The dark
/// backdrop stays (it keeps taps off the scene) but only tints her.
/// </summary>
public sealed class Celebration : Component
{
    public const float CelebrateSeconds = 2f;
    public const float SlideSeconds = 0.5f;
    public const float BackdropAlpha = 0.3f;
    private const float Gap = 24f;
    private const float Margin = 12f;

    public GameObject? dialog;
    public GameObject? backdrop;
    public ParticleSystem? confetti;
    public AudioClip? pop;
    public AudioClip? cheer;

    /// <summary>The dialog's size once shown (its opener scales it to 0.8).</summary>
    public Vector2 shownSize = new(576f, 384f);

    private bool wasOpen;
    private Vector3 placed;
    private Vector3 beside;

    /// <summary>Times the moment has played.</summary>
    public int Played { get; private set; }

    protected override void Start()
    {
        if (dialog is not null)
        {
            placed = dialog.Transform.LocalPosition;
        }
    }

    protected override void Update()
    {
        var open = dialog?.ActiveSelf == true;
        if (open && !wasOpen)
        {
            Begin();
        }
        wasOpen = open;
    }

    private void Begin()
    {
        Played++;
        var pony = GameObject.FindObjectOfType<PonyLife>();
        beside = Beside(pony);
        dialog!.Transform.LocalPosition = beside + new Vector3(Screen.ReferenceWidth, 0f, 0f);
        if (backdrop?.GetComponent<Image>() is { } dark)
        {
            dark.Alpha = BackdropAlpha;
        }
        pony?.Pose();
        if (confetti is not null)
        {
            confetti.GameObject.SetActive(true);
            confetti.Play();
        }
        if (AppController.isSound && GetComponent<AudioSource>() is { } sound)
        {
            sound.PlayOneShot(pop);
            if (!PonyVoice.Speaking)
            {
                sound.PlayOneShot(cheer);
            }
        }
        CancelInvoke(nameof(SlideIn));
        Invoke(nameof(SlideIn), CelebrateSeconds);
    }

    public void SlideIn()
    {
        if (dialog is { ActiveSelf: true })
        {
            dialog.Transform.LocalMoveTo(beside, SlideSeconds).SetEase(Ease.OutBack);
        }
    }

    // Right of her, as close as fits; when the screen is too narrow there, she walks left to make room.
    private Vector3 Beside(PonyLife? pony)
    {
        var half = Screen.ReferenceWidth / 2f;
        var x = half - Margin - shownSize.X / 2f;
        if (pony is not null && Bounds(pony.GetComponent<CharacterRig>()!) is { } her)
        {
            var room = x - shownSize.X / 2f - Gap - her.XMax;
            if (room < 0f)
            {
                pony.MoveBy(new Vector2(room, 0f), CelebrateSeconds / 2f);
            }
            else
            {
                x = MathF.Max(her.XMax + Gap + shownSize.X / 2f, 0f);
            }
        }
        return new Vector3(x, placed.Y, placed.Z);
    }

    // Her drawn layers, in this layer's space.
    private Rect? Bounds(CharacterRig rig)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var parent = dialog!.Transform.Parent!;
        foreach (var layer in rig.Layers)
        {
            if (!layer.Enabled || layer.Alpha <= 0f || !layer.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            layer.RectTransform.GetWorldCorners(corners);
            foreach (var corner in corners)
            {
                var local = parent.InverseTransformPoint(corner);
                minX = MathF.Min(minX, local.X);
                maxX = MathF.Max(maxX, local.X);
                minY = MathF.Min(minY, local.Y);
                maxY = MathF.Max(maxY, local.Y);
            }
        }
        return minX > maxX ? null : Rect.FromMinMax(minX, minY, maxX, maxY);
    }
}
