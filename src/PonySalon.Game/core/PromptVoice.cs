using PonySalon.Game.Core;

namespace PonySalon.Game.Core;

/// <summary>
/// Says a prompt's line aloud each time the prompt shows (when sound is on): our players may not
/// read yet, so the words on the panel are only a supplement.
/// </summary>
internal sealed class PromptVoice : Component
{
    public AudioClip? Line;

    protected override void OnEnable()
    {
        if (!AppController.isSound || Line is null)
        {
            return;
        }
        var source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Line;
        source.Play();
    }
}
