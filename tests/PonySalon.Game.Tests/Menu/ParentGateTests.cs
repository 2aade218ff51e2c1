/*
 * Tests the parent gate that stands between the menu's buttons and outside links. The tests tap a
 * button, answer through MenuTestSteps.AnswerGate, and read the links the platform recorded as
 * opened. They cover the rest after repeated wrong answers, the changing sums with their answer
 * keys, and links that are refused even after a right answer. Time moves only through the host, so
 * the rest period is stepped through and not waited for.
 */
using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Menu;

public sealed class ParentGateTests : GameTest
{
    private const string Resting = "Gate Resting";

    /// <summary>
    /// False both for a missing object and for one that is inactive.
    /// </summary>
    private static bool Shows(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    private IReadOnlyList<string> OpenedLinks => Host.Runtime.Platform.Links.Opened;

    private void EnterMenu()
    {
        // Today's reward already taken, so the calendar card stays closed over the menu.
        SettingsStore.SetString(Game.Economy.DailyRewards.LastRewardTimeKey, Clock.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        Enter(SceneNames.Menu);
    }

    [Fact]
    public void Three_wrong_answers_in_a_row_rest_the_gate_for_a_minute_of_game_time()
    {
        EnterMenu();
        // Two wrong, then right: the count starts again.
        for (var i = 0; i < 2; i++)
        {
            Host.Tap("Privacy");
            Host.AnswerGate(right: false);
        }
        Host.Tap("Privacy");
        Host.AnswerGate();
        // The one link comes from the right answer; the two wrong ones opened nothing.
        Assert.Single(OpenedLinks);
        for (var i = 0; i < ParentGate.WrongAnswersBeforeRest; i++)
        {
            Host.Tap("Privacy");
            Assert.True(Shows(MenuTestSteps.Gate), $"the gate opens for wrong answer {i + 1}");
            Host.AnswerGate(right: false);
        }

        // Every way out now shows the clock instead of the gate, and the menu itself still answers.
        foreach (var button in new[] { "Rate", "More Games", "Privacy", "Promo" })
        {
            Host.Tap(button);
            Assert.False(Shows(MenuTestSteps.Gate), button);
            Assert.True(Shows(Resting), button);
        }
        // The back key's question is a way out as well: its Yes must not bring up the gate during
        // the rest, and No puts the question away.
        Host.Back();
        Host.Tap("Yes");
        Assert.False(Shows(MenuTestSteps.Gate));
        Host.Tap("No");
        Host.Advance(ParentGate.RestNoticeSeconds + 0.1f);
        Assert.False(Shows(Resting));

        // With the notice time and 0.1 s already spent, this stops about 1.9 s short of the rest's
        // end; the 2 s further down carry it just past.
        Host.Advance(ParentGate.RestSeconds - ParentGate.RestNoticeSeconds - 2f);
        Host.Tap("Privacy");
        Assert.False(Shows(MenuTestSteps.Gate));

        Host.Advance(2f);
        Host.Tap("Privacy");
        Assert.True(Shows(MenuTestSteps.Gate));
        Host.AnswerGate();
        Assert.Equal(2, OpenedLinks.Count);
    }

    [Fact]
    public void The_gate_asks_a_fresh_sum_each_time_it_opens_and_only_its_answer_keys_pass()
    {
        EnterMenu();
        var questions = new HashSet<string>();
        for (var i = 0; i < 6; i++)
        {
            Host.Tap("Rate");
            var gate = Host.Find(MenuTestSteps.Gate).GetComponent<ParentGate>()!;
            questions.Add(Host.Find($"{MenuTestSteps.Gate}/Gate Panel/Question").GetComponent<Text>()!.Value);
            // The last character of the key names, in order, spells the answer in two digits, so 7
            // needs the keys 0 and 7. Once the gate is closed the list must be empty.
            Assert.Equal(gate.Answer.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
                string.Concat(gate.AnswerKeys().Select(key => key[^1])));
            Host.Tap($"{MenuTestSteps.Gate}/Gate Panel/Close");
            Assert.Empty(gate.AnswerKeys());
        }
        // Sums may repeat by chance, so two different ones in six openings are enough.
        Assert.True(questions.Count > 1, string.Join(", ", questions));
        Assert.Empty(OpenedLinks);
    }

    /// <summary>
    /// The first two links use a scheme other than https; the others are https links containing
    /// characters with a meaning to a shell.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://example.com/$(reboot)")]
    [InlineData("https://example.com/a;reboot")]
    [InlineData("https://example.com/`reboot`")]
    [InlineData("https://example.com/a|sh")]
    public void A_hostile_link_behind_a_passed_gate_opens_nothing_with_one_line_and_tells_the_grown_up(string link)
    {
        Relaunch(GameSettings.Default with { Links = StoreLinks.Default with { PrivacyPolicy = link } });
        // Through the start-up scenes, which leave the toast for the run.
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(3f);
        Host.Tap("Accept");
        Host.Step();
        PastOverlay();
        Host.Advance(1f);
        // The daily reward card may lie open over the menu here; it is claimed and confirmed so
        // that the Privacy button can be tapped.
        if (GameObject.Find("Claim") is { ActiveInHierarchy: true })
        {
            Host.Tap("Claim");
            Host.Advance(2.5f);
            Host.Tap("OK");
            Host.Advance(1f);
        }

        Host.Tap("Privacy");
        Host.AnswerGate();

        Assert.Empty(OpenedLinks);
        // Exactly one error is allowed in the log, and the toast must tell the grown-up that the
        // link failed.
        Assert.StartsWith("OpenURL refused (", Assert.Single(Log.Errors), StringComparison.Ordinal);
        Assert.Equal(OutsideLinks.FailedText, Game.Ads.ToastMessage.Instance!.Showing);
    }
}
