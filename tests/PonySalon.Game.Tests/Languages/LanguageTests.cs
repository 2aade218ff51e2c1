/*
 * Checks the translations in three ways: the word tables against English, the spoken lines against
 * the sound resources, and the laid-out texts against their boxes. The fit tests put the game into
 * one language, bring up a screen and let TextFit report what overflows, across all text objects
 * or for single labels. The last test covers how the language is picked from the machine's locale
 * variables when no choice has been made.
 */
using System.Text.RegularExpressions;
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.GrownUps;
using PonySalon.Game.Languages;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Tests.Languages;

/// <summary>Every language has every word and every spoken line, and every screen's words fit their boxes in every language.</summary>
public sealed partial class LanguageTests : GameTest
{
    public static TheoryData<string> EveryLanguage() => [.. Game.Languages.Languages.All];

    /// <summary>
    /// Every language paired with every scene of the build list; the extra scenes are left out.
    /// </summary>
    public static TheoryData<string, string> EveryLanguageAndScene()
    {
        var cases = new TheoryData<string, string>();
        foreach (var language in Game.Languages.Languages.All)
        {
            foreach (var scene in GameScenes.BuildList())
            {
                cases.Add(language, scene.Name);
            }
        }
        return cases;
    }

    /// <summary>
    /// Matches numbered slots such as {0} or {12}, but not one with a format such as {0:00}.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_language_has_every_key_of_English_with_the_same_placeholders_and_every_voice_line(string language)
    {
        var english = Texts.KeysOf(Texts.English);
        Assert.NotEmpty(english);
        // Both key lists are sorted and compared whole, so a key too many fails just like a
        // missing one.
        Assert.Equal(english.Order(StringComparer.Ordinal), Texts.KeysOf(language).Order(StringComparer.Ordinal));
        foreach (var key in english)
        {
            // Sorted before comparing, since a translation may need another word order: "{1} of
            // {0}" matches "{0} of {1}", while dropping {1} or using {0} twice fails.
            Assert.Equal(Placeholder().Matches(Texts.In(Texts.English, key)).Select(m => m.Value).Order(),
                Placeholder().Matches(Texts.In(language, key)).Select(m => m.Value).Order());
        }
        // Must come before the voice check: Voices.Path gets just the line's name, so the language
        // has to come from the current one.
        Texts.Use(language);
        foreach (var key in english.Where(k => k.StartsWith("voice.", StringComparison.Ordinal)))
        {
            // Cuts off the prefix: a key "voice.hello" asks for the line "hello".
            var path = Voices.Path(key["voice.".Length..]);
            Assert.True(Resources.Load<AudioClip>(path) is not null, $"no voice line at {path}");
        }
    }

    [Theory]
    [MemberData(nameof(EveryLanguageAndScene))]
    public void Every_text_of_a_scene_fits_its_box(string language, string scene)
    {
        // Set before the scene loads, so its labels are made with this language's words.
        Texts.Use(language);
        Enter(scene);
        if (scene == SceneNames.Menu)
        {
            // The corner with its states and the diary (no ads yet: its longest sentence).
            var corner = Host.Find("Dialogs").Transform.Find(GrownUpsPanels.CornerName)!.GetComponent<GrownUpsCorner>()!;
            // These parts are not showing when the menu has just loaded, so they are opened by
            // direct calls, without the gate.
            corner.Open();
            corner.OpenDiary();
            corner.NextLanguage();
        }
        AssertEveryTextFits($"{scene} in {language}");
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_break_screen_the_toasts_and_the_calendar_lines_fit_in_every_language(string language)
    {
        // The launch takes the corner's language and limit.
        SettingsStore.SetString(GrownUpSettings.LanguageKey, language);
        // The limit goes in before the splash scene, which starts the launch here; this test does
        // not call PlayTimeWatch.Begin itself.
        SettingsStore.SetInt(GrownUpSettings.PlayMinutesKey, 15);
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Step();
        Enter(SceneNames.Map);
        // One minute past the 15-minute limit, so the change to the menu brings the break.
        Host.Stall(16 * 60);
        SceneManager.LoadScene(SceneNames.Menu);
        Host.Step(2);
        Assert.NotNull(GameObject.Find(BreakPanels.ScreenName));
        // The language was not set through Texts.Use, so this proves that the stored choice
        // reached the game.
        Assert.Equal(language, Texts.Current);
        AssertEveryTextFits($"the break in {language}");

        // The argument true takes in inactive labels too, as the calendar need not be open at this
        // point.
        var labels = Host.Find("Dialogs").Transform.Find(DailyRewardPanels.CalendarName)!.GetComponentsInChildren<Text>(true);
        // Lines that appear as time passes or after a claim are written into their labels by hand.
        // "Time Due" comes twice because the same box must hold both the countdown and the ready
        // message.
        var lines = new (string Label, string Line)[]
        {
            ("Time Due", Texts.Format("daily.due", "23:59:59")),
            ("Time Due", Texts.Get("daily.ready")),
            ("Reward Text", Texts.Format("daily.got.amount", 250, Texts.Get("unit.coins"))),
        };
        foreach (var (label, line) in lines)
        {
            var text = labels.First(t => t.Name == label);
            text.Value = line;
            Assert.Null(TextFit.Overflow(text));
        }
        // Shown one after another on the same label, so each text is checked before the next
        // replaces it.
        foreach (var toast in new[] { ToastMessage.NoInternetText, ToastMessage.NoVideoText, ToastMessage.StoppedEarlyText })
        {
            ToastMessage.Instance!.showToastOnUiThread(toast);
            Assert.Equal(Texts.Get("toast." + toast), ToastMessage.Instance.label!.Value);
            Assert.Null(TextFit.Overflow(ToastMessage.Instance.label!));
        }
    }

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG, and the first one set decides even if it names no
    /// known language: "C" gives English although LANG is German. Dutch, which the game lacks, and
    /// no variable at all also end in English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de")]
    [InlineData(null, null, "fr_CA.UTF-8", "fr")]
    [InlineData("pt_BR", "de_DE", "it_IT", "pt")]
    [InlineData(null, "es_ES.UTF-8", "de_DE.UTF-8", "es")]
    [InlineData("C", null, "de_DE.UTF-8", "en")]
    [InlineData(null, null, "nl_NL.UTF-8", "en")]
    [InlineData(null, null, null, "en")]
    public void The_machine_language_comes_from_the_first_locale_variable_set(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, Game.Languages.Languages.FromLocale(name => environment.GetValueOrDefault(name)));
        // A stored choice wins over whatever the machine says, in every row.
        Assert.Equal("it", Game.Languages.Languages.Choose("it", name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Collects each overflowing text before asserting, so one failure lists all of them with their
    /// names and problems.
    /// </summary>
    private void AssertEveryTextFits(string where)
    {
        var overflows = Host.Runtime.Objects.All
            .Select(go => go.GetComponent<Text>())
            .OfType<Text>()
            .Select(t => (t.Name, Problem: TextFit.Overflow(t)))
            .Where(t => t.Problem is not null)
            .Select(t => $"{t.Name}: {t.Problem}")
            .ToList();
        Assert.True(overflows.Count == 0, $"{where}:\n" + string.Join("\n", overflows));
    }
}
