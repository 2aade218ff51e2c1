namespace PonySalon.Engine;

/// <summary>
/// How lively effects may be, one setting for every effect of a launch: calm motion means fewer
/// particles, swings, shakes and looping pulses a quarter as wide, and no fades that blink on and off forever.
/// </summary>
public sealed class MotionPolicy
{
    private const float CalmShare = 0.25f;

    public bool Calm { get; set; }

    /// <summary>The share of particles an emitter gives out.</summary>
    public float ParticleShare => Calm ? CalmShare : 1f;

    /// <summary>The share of a punch's, a shake's or a looping tween's reach that is played.</summary>
    public float SwingShare => Calm ? CalmShare : 1f;

    /// <summary>False when a fade may not loop (a blinking glow holds still instead).</summary>
    public bool MayFlash => !Calm;
}
