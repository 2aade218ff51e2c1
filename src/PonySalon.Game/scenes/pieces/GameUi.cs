using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// What the game adds to the engine's <see cref="UiBuilder"/>: its buttons answer a tap with their sound
/// (see <see cref="ButtonSound"/>). Everything else a scene builds comes from the engine's builder.
/// </summary>
public static class GameUi
{
    /// <summary>A button drawn by the sprite at <paramref name="spritePath"/>, calling <paramref name="onClick"/> when tapped; it sounds and sinks a little under the finger.</summary>
    public static Button Button(Transform parent, string name, string spritePath, Vector2 position,
        Vector2? size = null, Action? onClick = null, Vector2? anchor = null)
    {
#pragma warning disable RS0030 // the one place the game makes a button: it adds the sound
        var button = UiBuilder.Button(parent, name, spritePath, position, size, onClick, anchor);
#pragma warning restore RS0030
        ButtonSound.Attach(button.GameObject);
        return button;
    }
}
