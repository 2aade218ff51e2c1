/*
 * Checks which language the game speaks from its first screen on. The platform override poses as a
 * German machine; the first test stores no choice of its own, so German must come from LANG, while
 * the second stores French beforehand and then switches to Italian at run time. Expected words
 * come from Texts.In, so a label is compared with the table's entry for the named language.
 */
using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Core;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Tests.Languages;

/// <summary>A German desktop (LANG=de_DE.UTF-8) gets a German game from the first screen on, words and voices.</summary>
public sealed class MachineLanguageTests : GameTest
{
    /// <summary>
    /// Answers LANG alone and gives null for other names, so the result does not depend on the
    /// machine running the tests.
    /// </summary>
    protected override PlatformOptions Platform => new()
    {
        Environment = name => name == "LANG" ? "de_DE.UTF-8" : null,
    };

    [Fact]
    public void The_privacy_notice_the_gate_and_the_voices_are_German()
    {
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Step();
        Assert.Equal("de", Texts.Current);
        var hello = Host.Find("Hello").GetComponent<SoundPlayTime>()!;
        Assert.Same(Resources.Load<AudioClip>("sounds/voice/de/yay"), hello.sound01);

        SceneManager.LoadScene(SceneNames.Privacy);
        Host.Step(3);
        Assert.Equal(Texts.In("de", "privacy.notice"), Host.Find("Privacy Panel/Notice").GetComponent<Text>()!.Value);
        Assert.StartsWith("Dieses Spiel", Host.Find("Privacy Panel/Notice").GetComponent<Text>()!.Value, StringComparison.Ordinal);
        Host.Tap("Privacy Panel/Privacy");
        Host.Step();
        Assert.Equal("Nur für Erwachsene", Host.Find($"{ParentGate.ObjectName}/Gate Panel/For Grown-ups").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_corner_s_choice_wins_over_the_machine_and_a_change_reaches_the_words_on_screen_at_once()
    {
        // Must be stored before the first scene loads; LANG still says German here, so French can
        // only come from this setting.
        SettingsStore.SetString(Game.GrownUps.GrownUpSettings.LanguageKey, "fr");
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Step();
        Assert.Equal("fr", Texts.Current);
        SceneManager.LoadScene(SceneNames.Privacy);
        Host.Step(3);
        var heading = Host.Find("Privacy Panel/Heading").GetComponent<Text>()!;
        Assert.Equal(Texts.In("fr", "privacy.heading"), heading.Value);

        // No step follows before the asserts: the heading fetched earlier must change within this
        // call, not on a later frame.
        Texts.Use("it");

        Assert.Equal(Texts.In("it", "privacy.heading"), heading.Value);
        Assert.Equal("sounds/voice/it/yay", Voices.Path("yay"));
    }
}
