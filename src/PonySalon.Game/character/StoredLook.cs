using System.Text;
using PonySalon.Game.Core;

namespace PonySalon.Game.Character;

/// <summary>
/// The pony the child made, kept across launches under one settings key: one line per worn slot,
/// "slot=resource path". It is read once per launch, the first time a scene dresses a pony, and
/// only slots whose sprite came from the resources are kept (a painted picture has no path).
/// <see cref="Forget"/> is the way back to a fresh pony.
/// </summary>
public static class StoredLook
{
    public const string Key = "PonyLook";

    private static bool restored;

    /// <summary>Puts the stored look on the run's slots, once per launch; nothing stored leaves them alone.</summary>
    public static void EnsureRestored()
    {
        if (restored)
        {
            return;
        }
        restored = true;
        if (!SettingsStore.HasKey(Key))
        {
            return;
        }
        var stored = Parse(SettingsStore.GetString(Key));
        foreach (var slot in CharacterLook.Worn)
        {
            slot.Set(stored.TryGetValue(slot.Name, out var path) ? Resources.Load<Sprite>(path) : null);
        }
    }

    /// <summary>Writes the run's look; an unchanged look is not written again.</summary>
    public static void Save()
    {
        var text = Describe();
        if (SettingsStore.GetString(Key, "\0") != text)
        {
            SettingsStore.SetString(Key, text);
        }
    }

    /// <summary>Forgets the stored look and empties the run's slots: the next scene shows the default pony.</summary>
    public static void Forget()
    {
        SettingsStore.DeleteKey(Key);
        CharacterLook.Clear();
        restored = true;
    }

    /// <summary>Back to an unread store, as at launch.</summary>
    public static void ResetToLaunch() => restored = false;

    private static string Describe()
    {
        var text = new StringBuilder();
        foreach (var slot in CharacterLook.Worn)
        {
            if (PathOf(slot.Get()) is { } path)
            {
                text.Append(slot.Name).Append('=').Append(path).Append('\n');
            }
        }
        return text.ToString();
    }

    // A sprite loaded from the resources carries its path in its texture's name.
    private static string? PathOf(Sprite? sprite)
    {
        var name = sprite?.Texture.Name;
        return string.IsNullOrEmpty(name) || name.Contains('\n', StringComparison.Ordinal) || Resources.Load<Sprite>(name) != sprite ? null : name;
    }

    // Unknown slots and malformed lines are skipped: a damaged value costs only what it lost.
    private static Dictionary<string, string> Parse(string text)
    {
        var slots = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && equals < line.Length - 1)
            {
                slots[line[..equals]] = line[(equals + 1)..];
            }
        }
        return slots;
    }
}
