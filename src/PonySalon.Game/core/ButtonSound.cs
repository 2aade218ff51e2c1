using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Core;

/// <summary>
/// Every button a child taps answers with its sound when sound is on: the clip of the button's own
/// audio source if its builder gave it one, else the common click. It plays on a player that
/// survives scene loads, so a button that leaves the scene (Home) is heard too; handlers asking to
/// play the button's own sound are left to this (see <see cref="AppController.soundCheck"/>).
/// </summary>
internal sealed class ButtonSound : Component
{
    public const string PlayerName = "Button Sounds";

    private AudioClip? clip;

    /// <summary>Gives <paramref name="go"/> its tap sound once, however many builders ask.</summary>
    public static void Attach(GameObject go)
    {
        if (go.GetComponent<ButtonSound>() is null)
        {
            go.AddComponent<ButtonSound>();
        }
    }

    protected override void Awake()
    {
        clip = GetComponent<AudioSource>()?.Clip ?? Resources.Load<AudioClip>(SceneKit.ClickSound);
        GetComponent<Button>()?.OnClick.AddListener(Sound);
    }

    private void Sound()
    {
        if (AppController.isSound && clip is not null)
        {
            Player().PlayOneShot(clip);
        }
    }

    private static AudioSource Player()
    {
        if (GameObject.Find(PlayerName)?.GetComponent<AudioSource>() is { } player)
        {
            return player;
        }
        var go = new GameObject(PlayerName);
        DontDestroyOnLoad(go);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
