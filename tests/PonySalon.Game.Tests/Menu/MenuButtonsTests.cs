/*
 * Walks through the splash, privacy and menu screens with taps and the back key, covering the exit
 * panel, outgoing links and the Play button's bounce. Quitting and opening links both wait for the
 * parent gate, which the AnswerGate step answers on its number pad. Results are read from the
 * host's list of opened links, the stored settings and Shows.
 */
using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Menu;

public sealed class MenuButtonsTests : GameTest
{
    private IReadOnlyList<string> OpenedLinks => Host.Runtime.Platform.Links.Opened;

    /// <summary>
    /// An object that cannot be found and one that is inactive both count as not shown.
    /// </summary>
    private static bool Shows(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void The_first_start_shows_the_privacy_panel_once()
    {
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(3f);
        Assert.Equal(SceneNames.Privacy, SceneManager.ActiveSceneName);
        Assert.True(Shows("Privacy Panel"));

        Host.Tap("Accept");
        Host.Step();
        // This stored 1 is what lets the privacy scene pass straight to the menu when it is loaded
        // again below.
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.privacy));
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);

        // The start-up scene itself now moves straight on.
        Host.LoadFirstScene(SceneNames.Privacy);
        Host.Step(2);
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_exit_panel_and_Yes_quits_behind_the_gate()
    {
        Enter(SceneNames.Menu);

        Host.Back();
        Assert.True(Shows("Exit Panel"));
        Host.Back();
        Assert.False(Shows("Exit Panel"));

        Host.Back();
        Host.Tap("No");
        Assert.False(Shows("Exit Panel"));
        // The panel must open again on this press, which shows that closing it with No leaves the
        // back key's toggle in step.
        Host.Back();
        Assert.True(Shows("Exit Panel"));

        Host.Tap("Yes");
        Assert.True(Shows(MenuTestSteps.Gate));
        // Yes only brings up the gate; the application may quit only once the answer is given.
        Assert.False(Application.IsQuitting);
        Host.AnswerGate();
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void The_back_key_does_nothing_under_the_overlay_or_where_the_buttons_belong_to_the_menu_scene()
    {
        MainMenuButtons flagged = null!;
        Build(() =>
        {
            flagged = new GameObject("Buttons").AddComponent<MainMenuButtons>();
            flagged.MenuScene = true;
            flagged.ExistPanel = new GameObject("Exit");
            flagged.ExistPanel.SetActive(false);
        });
        // With MenuScene set, the component neither opens its panel on the back key nor registers
        // itself as the shared instance.
        Host.Back();
        Assert.False(flagged.ExistPanel!.ActiveSelf);
        Assert.Null(MainMenuButtons.instance);

        Enter(SceneNames.Menu);
        // Enter has already waited out the loading overlay, so it is the dialog flag that holds
        // the back key off here.
        AppController.IsDialog = true;
        Host.Back();
        Assert.False(Shows("Exit Panel"));
    }

    [Theory]
    [InlineData("Rate", "market://details?id=com.ponysalon.game")]
    [InlineData("More Games", StoreLinks.DefaultMoreGames)]
    [InlineData("Privacy", StoreLinks.DefaultPrivacyPolicy)]
    [InlineData("Promo", "market://details?id=" + Game.Promo.PromoSettings.DefaultLink)]
    public void Every_link_waits_behind_the_parent_gate(string button, string link)
    {
        // Today's reward already taken, so the calendar card stays closed over the left of the menu.
        SettingsStore.SetString(Game.Economy.DailyRewards.LastRewardTimeKey, Clock.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        Enter(SceneNames.Menu);

        // A child taps the button, then taps the pad at random: the gate closes on a wrong answer.
        Host.Tap(button);
        // The wrong answer is the right one plus one, with 99 wrapping to 00, so it can never
        // match by chance.
        Host.AnswerGate(right: false);
        Assert.False(Shows(MenuTestSteps.Gate));
        Host.Tap(button);
        Host.Tap($"{MenuTestSteps.Gate}/Gate Panel/Close");
        Assert.Empty(OpenedLinks);

        Host.Tap(button);
        Host.AnswerGate();

        // The whole list is compared, so a link opened twice, or one left over from the two
        // refused tries, fails as well.
        Assert.Equal([link], OpenedLinks);
        // Only the Rate button records that it was used; for the others the stored value stays at
        // zero.
        Assert.Equal(button == "Rate" ? 1 : 0, SettingsStore.GetInt(StoredKeys.rateus));
    }

    [Fact]
    public void The_privacy_panels_policy_link_is_behind_the_gate_too()
    {
        Host.LoadFirstScene(SceneNames.Privacy);
        Host.Step();

        Host.Tap("Privacy Panel/Privacy");
        Assert.Empty(OpenedLinks);
        Host.AnswerGate();

        Assert.Equal([StoreLinks.DefaultPrivacyPolicy], OpenedLinks);
        // Reading the policy is not accepting it, so the stored consent must still be unset.
        Assert.Equal(0, SettingsStore.GetInt(StoredKeys.privacy));
    }

    [Fact]
    public void Play_stands_still_a_moment_then_bounces_to_invite_the_tap()
    {
        // LoadFirstScene is used without the overlay wait of Enter, so the times count from the
        // load: still at 2 seconds, larger than normal by 3.5.
        Host.LoadFirstScene(SceneNames.Menu);
        Host.Advance(2f);
        Assert.Equal(1f, Host.Find("Play").Transform.LocalScale.X, 3);

        Host.Advance(1.5f);

        Assert.True(Host.Find("Play").Transform.LocalScale.X > 1.005f);
    }
}
