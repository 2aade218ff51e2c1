/*
 * Tests small panel components on hand-made objects instead of a full game scene. Each test
 * assembles them inside Build, so their fields are set before they awake, and keeps references in
 * locals that are valid only once Build has run. It then switches objects on and off, lets time
 * pass or calls a component's method, and reads the effect on colours, scales, enabled flags or
 * the ad timer.
 */
using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Menu;

public sealed class PanelComponentTests : GameTest
{
    [Fact]
    public void A_tab_jumps_to_transparent_when_hidden_and_fades_in_over_a_second_when_shown()
    {
        GameObject tab = null!;
        Image picture = null!;
        Build(() =>
        {
            tab = GameObject.CreateUI("Tab");
            picture = tab.AddComponent<Image>();
            tab.AddComponent<ontabb>().tabb = picture;
        });
        // The first fade has to finish before the tab is hidden, so that the drop to transparent
        // starts from full alpha.
        Host.Advance(1.1f);
        Assert.Equal(1f, picture.Color.A, 3);

        tab.SetActive(false);
        Host.Step();
        tab.SetActive(true);
        Host.Step();
        Assert.True(picture.Color.A < 0.1f, $"alpha {picture.Color.A}");
        // This is about half way through the one-second fade, and the wide range avoids tying the
        // test to an exact curve. The next 0.6 seconds carry the total past one second, where
        // alpha must be full again.
        Host.Advance(0.5f);
        Assert.InRange(picture.Color.A, 0.3f, 0.95f);
        Host.Advance(0.6f);
        Assert.Equal(1f, picture.Color.A, 3);
    }

    [Fact]
    public void Panel_components_show_hide_and_pause_what_they_are_given()
    {
        GameObject panel = null!, other = null!, backdrop = null!;
        Animator eye = null!, held = null!;
        Build(() =>
        {
            panel = new GameObject("Panel");
            other = new GameObject("Other");
            other.SetActive(false);
            backdrop = new GameObject("Backdrop");
            eye = new GameObject("Eye").AddComponent<Animator>();
            // The eye starts disabled and the other panel hidden, so finding both on later shows
            // that closing the panel did it.
            eye.Enabled = false;
            held = new GameObject("Held").AddComponent<Animator>();
            panel.AddComponent<DisplayPanal>().panal = other;
            panel.AddComponent<onanimator>().eye = eye;
            panel.AddComponent<StopAnimation>().anim = held;
            panel.AddComponent<PrivacyPanal>().blackpanal = backdrop;
            panel.AddComponent<OnCHildes>().objs = [new GameObject("Child")];
        });
        // Showing the panel has already paused the held animator and hidden the backdrop; closing
        // it must undo both.
        Assert.False(held.Enabled);
        Assert.False(backdrop.ActiveSelf);

        // No frame is stepped after this, so the components must act within the SetActive call
        // itself.
        panel.SetActive(false);

        Assert.True(other.ActiveSelf);
        Assert.True(eye.Enabled);
        Assert.True(held.Enabled);
        Assert.True(backdrop.ActiveSelf);
        Assert.True(Host.Find("Child").ActiveSelf);
    }

    [Fact]
    public void A_hint_button_sits_still_until_woken_and_a_hand_button_whose_hand_shows_still_asks_the_ad_timer()
    {
        CrossBehaviour bouncing = null!, pointing = null!;
        Game.Ads.AdTimer timer = null!;
        Build(() =>
        {
            timer = new GameObject("Ad Timer").AddComponent<Game.Ads.AdTimer>();
            bouncing = new GameObject("Bouncing").AddComponent<CrossBehaviour>();
            var tween = bouncing.GameObject.AddComponent<TweenAnimation>();
            tween.Kind = TweenKind.Scale;
            tween.EndValue = new System.Numerics.Vector3(1.2f, 1.2f, 1f);
            tween.Loops = -1;
            pointing = new GameObject("Pointing").AddComponent<CrossBehaviour>();
            pointing.ishand = true;
            pointing.hand = new GameObject("Hand");
        });
        // Nothing has called animatebtn yet, so the scale must still be 1 even though the tween is
        // set up to loop without end.
        Host.Advance(0.5f);
        Assert.Equal(1f, bouncing.Transform.LocalScale.X, 3);

        // The flag is raised by hand so that its fall to false shows the button reached the timer.
        // It is raised again below because the first call uses it up.
        timer.ShowAd = true;
        bouncing.animatebtn();
        Host.Advance(0.5f);
        Assert.True(bouncing.Transform.LocalScale.X > 1.01f);
        Assert.False(timer.ShowAd);

        timer.ShowAd = true;
        // The hand is already showing at this point, and the call must neither hide it nor skip
        // the timer.
        pointing.animatebtn();
        Assert.True(pointing.hand!.ActiveSelf);
        Assert.False(timer.ShowAd);
    }

    [Fact]
    public void The_first_visit_hint_moves_on_to_the_next_object_until_its_key_is_written()
    {
        CrossBehaviour hint = null!;
        TweenAnimation first = null!, next = null!;
        Build(() =>
        {
            hint = new GameObject("Hint").AddComponent<CrossBehaviour>();
            // Scene serves as the settings key the hint looks up, so it must match the key written
            // near the end of the test.
            hint.Scene = "MenuHint";
            first = new GameObject("First").AddComponent<TweenAnimation>();
            next = new GameObject("Next").AddComponent<TweenAnimation>();
            next.Enabled = false;
            hint.FirstTimeAnimObj = first.GameObject;
            hint.FirstTimeAnimNext = next.GameObject;
        });

        hint.firstTimeScale();
        Assert.False(first.Enabled);
        Assert.True(next.Enabled);

        // Switching the next tween off again makes the second call tell: with the key written it
        // has to stay off.
        next.Enabled = false;
        SettingsStore.SetInt("MenuHint", 1);
        hint.firstTimeScale();
        Assert.False(next.Enabled);
    }
}
