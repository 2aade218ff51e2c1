using PonySalon.Game.Spa;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Character;

/// <summary>Whether one of her lines is playing: her giggle, the spa's voice or the wardrobe's cheer. She says one thing at a time.</summary>
public static class PonyVoice
{
    public static bool Speaking => Playing(WardrobeVoice.voiceOver) || Playing(RandomVoiceOver.voiceOver) || Giggling;

    /// <summary>Her giggle is playing.</summary>
    public static bool Giggling => GameObject.FindObjectOfType<PonyPoke>()?.Giggling == true;

    private static bool Playing(Component? voice) => voice?.GetComponent<AudioSource>()?.IsPlaying == true;
}
