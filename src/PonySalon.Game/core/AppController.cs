using System.Numerics;

namespace PonySalon.Game.Core;

/// <summary>
/// The run's shared state, read and written directly by every scene's components, and a few
/// helpers. Nothing here is stored: every launch starts from these values.
/// </summary>
public class AppController : Component
{
    /// <summary>Resource-path prefix of the item whose rewarded-video unlock is pending.</summary>
    public static string? myPath;

    /// <summary>Object name of that item; the unlock key is <see cref="myPath"/> followed by it.</summary>
    public static string? MyName;

    /// <summary>Music is on: the scenes' background music checks it before playing.</summary>
    public static bool isMusic = true;

    /// <summary>Sound is on: every other source checks it before playing.</summary>
    public static bool isSound = true;

    /// <summary>Something may be heard: the sound switch shows on.</summary>
    public static bool AnySound => isMusic || isSound;

    /// <summary>A modal overlay is up; menu, map and item-bar buttons ignore taps meanwhile.</summary>
    public static bool IsDialog;

    /// <summary>The activity just completed had been completed before: no coins again.</summary>
    public static bool CoinGiveOrNot;

    /// <summary>The menu's Play button has been used once in this run.</summary>
    public static bool MenuPlayBtn;

    /// <summary>An interstitial is due when the next scene starts.</summary>
    public static bool VideoAdCall;

    // The character's current look, one sprite per slot; null keeps the scene's own picture.
    public static Sprite? ff, fb, bf, bb, base1, eating, closeMouth, openyourmouth, blush, tail, dress, eye,
        closeeyeshade, OpenShade, openlash, closelash, horn, necklace, shoes, wings, hair, ear, earback,
        hairAccessories, PhotoBg, PhotoProps;

    /// <summary>A drag started by <see cref="dragStrat"/> is in progress.</summary>
    public static bool detaced;

    public static bool restartScene;

    /// <summary>Name of the object being dragged.</summary>
    public static string myDragerName = "";

    /// <summary>Object position minus touch position when the drag began.</summary>
    public static Vector2 offset;

    public static Vector3 initialPosition;

    /// <summary>Plays the object's own sound when sound is on and it is not already playing. A button sounds by itself on every tap (<see cref="ButtonSound"/>), so asking for it again adds nothing.</summary>
    public static void soundCheck(GameObject? g)
    {
        if (g is null || !isSound || g.GetComponent<ButtonSound>() is not null || g.GetComponent<AudioSource>() is not { } source || source.IsPlaying)
        {
            return;
        }
        source.Play();
    }

    /// <summary>One frame of a finger drag of <paramref name="play"/>; dragging components call it every frame.</summary>
    public static void dragStrat(GameObject play)
    {
        if (TouchInput.IsTouched)
        {
            var touch = TouchInput.WorldPosition;
            if (TouchInput.Phase == TouchPhase.Began)
            {
                myDragerName = play.Name;
                var under = Physics2D.OverlapPoint(touch);
                if (under is not null && under == play.GetComponent<Collider2D>())
                {
                    var position = play.Transform.Position;
                    offset = new Vector2(position.X - touch.X, position.Y - touch.Y);
                    detaced = true;
                }
            }
            if (detaced)
            {
                play.Transform.Position = new Vector3(touch.X + offset.X, touch.Y + offset.Y, 0f);
            }
        }
        if (TouchInput.IsTouched && TouchInput.Phase == TouchPhase.Ended)
        {
            detaced = false;
        }
    }

    /// <summary>A width on the 1280 x 720 layout, in screen pixels.</summary>
    public static float getMWidth(float pWidth) => pWidth * 100f / 1280f / 100f * Screen.Width;

    public static float getMHeight(float pHeight) => pHeight * 100f / 720f / 100f * Screen.Height;

    /// <summary>Screen pixels back to the 1280 x 720 layout.</summary>
    public static float getRWidth(float pWidth) => pWidth * 100f / Screen.Width / 100f * 1280f;

    public static float getRHeight(float pHeight) => pHeight * 100f / Screen.Height / 100f * 720f;
}
