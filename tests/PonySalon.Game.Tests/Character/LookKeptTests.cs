/*
 * Dresses the pony in one host, closes its settings file and opens the same file in a second host,
 * where the static CharacterLook and the visible rig are compared with what was worn before. Dress
 * opens the store and picks colour and hair, NextLaunch plays the restart, and the test steps the
 * new host itself. The last test skips the restart and feeds a broken stored text straight to the
 * menu.
 */
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests.Character;

/// <summary>The pony the child made comes back after a restart, in the menu and every scene; forgetting her gives the default pony.</summary>
public sealed class LookKeptTests : GameTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ponysalon-look-").FullName;

    private string Store => Path.Combine(folder, "settings.db");

    /// <summary>
    /// The runner reaches this through the interface, while the plain Dispose() call at the end
    /// resolves to the inherited method, so there is no recursion. The store closes before its
    /// folder is deleted.
    /// </summary>
    void IDisposable.Dispose()
    {
        Host.Runtime.Settings.Close();
        Directory.Delete(folder, recursive: true);
        Dispose();
    }

    /// <summary>
    /// Snapshots slot name to texture name, null for an empty slot, so looks from two hosts compare
    /// by content and not by sprite instance.
    /// </summary>
    private static Dictionary<string, string?> Worn() =>
        CharacterLook.Worn.ToDictionary(s => s.Name, s => s.Get()?.Texture.Name);

    private static string? Shown(string slot) => GameObject.FindObjectOfType<CharacterRig>()!.Slot(slot)!.Sprite?.Texture.Name;

    /// <summary>
    /// The first store must close before the second host opens the same file. Host still points at
    /// the old launch, so the caller loads, steps and closes the returned one.
    /// </summary>
    private HeadlessHost NextLaunch()
    {
        Host.Runtime.Settings.Close();
        var next = new HeadlessHost(GameDefinition.Plan(), seed: 1234);
        next.Runtime.OpenSettings(Store);
        return next;
    }

    private void Dress()
    {
        Host.Runtime.OpenSettings(Store);
        Enter(SceneNames.Selection);
        Host.Tap(UiClicks.ColourButtonPrefix + "lilac");
        Host.Advance(0.3f);
        Enter(SceneNames.Hair);
        Host.Tap("Open Hair");
        Host.Advance(1.6f);
        Host.Tap("Hair/Viewport/Items/ocean");
        Host.Advance(0.5f);
    }

    [Fact]
    public void Her_colour_and_every_worn_slot_survive_a_restart_and_show_in_the_menu()
    {
        Dress();
        var made = Worn();
        Assert.Contains("lilac", made["base1"], StringComparison.Ordinal);
        Assert.EndsWith("ocean", made["hair"], StringComparison.Ordinal);

        var next = NextLaunch();
        // The new launch begins with nothing worn, which proves that the look compared below was
        // read from the file.
        Assert.True(CharacterLook.IsEmpty);
        next.LoadFirstScene(SceneNames.Menu);
        next.Step();

        Assert.Equal(made, Worn());
        Assert.Equal(made["base1"], Shown("base1"));
        Assert.Equal(made["hair"], Shown("hair"));
        next.Runtime.Settings.Close();
    }

    [Fact]
    public void A_forgotten_look_starts_the_next_launch_with_the_default_pony()
    {
        Dress();
        StoredLook.Forget();
        Assert.True(CharacterLook.IsEmpty);

        var next = NextLaunch();
        next.LoadFirstScene(SceneNames.Menu);
        next.Step();

        Assert.True(CharacterLook.IsEmpty);
        Assert.Contains("pink", Shown("base1"), StringComparison.Ordinal);
        next.Runtime.Settings.Close();
    }

    [Fact]
    public void A_damaged_stored_look_keeps_what_it_can_read()
    {
        // One readable line, then one without an equals sign, one with no value, one whose path
        // climbs out of the art folder and one for an unknown slot. The hair must survive its bad
        // neighbours.
        SettingsStore.SetString(StoredLook.Key, "hair=hair/hair/ocean\nnonsense\nbase1=\nwings=../../../etc/passwd\nnoslot=x\n");
        Enter(SceneNames.Menu);
        _ = Log.Lines;

        Assert.EndsWith("ocean", AppController.hair!.Texture.Name, StringComparison.Ordinal);
        Assert.Null(AppController.base1);
        Assert.Null(AppController.wings);
    }
}
