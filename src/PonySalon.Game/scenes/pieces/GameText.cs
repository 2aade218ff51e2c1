using System.Numerics;
using PonySalon.Engine.Rendering;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>Labels whose words come from the language tables by key, and follow the language when it changes.</summary>
internal static class GameText
{
    public static Text Label(Transform parent, string name, string key, Vector2 position, Vector2 size,
        float fontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = UiBuilder.Label(parent, name, Texts.Get(key), position, size, fontSize, color ?? SceneKit.Ink, alignment, anchor);
        text.GameObject.AddComponent<LocalText>().key = key;
        return text;
    }
}
