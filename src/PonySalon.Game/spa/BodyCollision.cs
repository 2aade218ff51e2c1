/*
 * Turns trigger contact into progress: each physics step in which a tagged tool touches the body
 * while NewDrag.isDrag is set raises the matching bar through Grow. The shower also thins the dust
 * images, and the towel and comb sounds stop when the tool leaves.
 */
using PonySalon.Game.Core;
using PonySalon.Game.Food;

namespace PonySalon.Game.Spa;

/// <summary>
/// The pony's body as a trigger: a rubbing tool held on it fills that tool's contact bar, a little
/// each physics step, while the finger keeps moving.
/// </summary>
public class BodyCollision : Component
{
    public const float FillPerStep = 0.005f;

    public Image? Towelfill;
    public Image? Dryerfill;
    public Image? Cumbfill;
    public Image? Showerfill;
    public Image?[] dust = [];
    public AudioSource? towel;
    public AudioSource? brush;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!NewDrag.isDrag)
        {
            return;
        }
        switch (other.Tag)
        {
            case "towel":
                PlayIfQuiet(towel);
                Grow(Towelfill);
                break;
            case "Dryer":
                Grow(Dryerfill);
                break;
            case "Comb":
                PlayIfQuiet(brush);
                Grow(Cumbfill);
                break;
            case "Shower":
                Grow(Showerfill);
                FadeDust();
                break;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == "towel")
        {
            towel?.Stop();
        }
        else if (other.Tag == "Comb")
        {
            brush?.Stop();
        }
    }

    private static void PlayIfQuiet(AudioSource? source)
    {
        if (AppController.isSound)
        {
            SpaTool.PlayIfQuiet(source);
        }
    }

    private static void Grow(Image? bar)
    {
        if (bar is not null)
        {
            // The target lies 0.005 ahead and the move is capped at FixedDeltaTime, so the gain is
            // the smaller of the two: with a 0.02 s step it is 0.005, about 200 steps from empty
            // to full.
            bar.FillAmount = Mathf.MoveTowards(bar.FillAmount, bar.FillAmount + FillPerStep, Time.FixedDeltaTime);
        }
    }

    private void FadeDust()
    {
        // Dust opacity mirrors the shower bar: a fill of 0.3 leaves 0.7, and with no bar the dust
        // stays opaque.
        var left = 1f - (Showerfill?.FillAmount ?? 0f);
        foreach (var image in dust)
        {
            if (image is not null)
            {
                var c = image.Color;
                image.Color = c with { A = left };
            }
        }
    }
}
