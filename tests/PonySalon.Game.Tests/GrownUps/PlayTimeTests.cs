/*
 * Runs the play-time watch against simulated time and checks when the break screen appears and how
 * it goes away. Launch stores the limit, enters the map and starts the watch; Host.Stall then lets
 * minutes pass, and ChangeScene gives the break its chance to appear. The way out is tested
 * through the parent gate on the break's own canvas, first with a wrong answer and then with the
 * right one.
 */
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.GrownUps;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Tests.Menu;

namespace PonySalon.Game.Tests.GrownUps;

/// <summary>The play-time limit: the break comes at the first scene change once the time is up, never before, and only a grown-up ends it.</summary>
public sealed class PlayTimeTests : GameTest
{
    private const string Gate = "Break Canvas/" + MenuTestSteps.Gate;

    /// <summary>
    /// The limit is stored before Begin, so the watch starts with it in place. Zero stands for no
    /// limit.
    /// </summary>
    private PlayTimeWatch Launch(int minutes)
    {
        SettingsStore.SetInt(GrownUpSettings.PlayMinutesKey, minutes);
        Enter(SceneNames.Map);
        PlayTimeWatch.Begin();
        Host.Step();
        return PlayTimeWatch.Instance!;
    }

    /// <summary>
    /// False both when the break screen was not made and when it exists but is inactive.
    /// </summary>
    private bool BreakShown => GameObject.Find(BreakPanels.ScreenName) is { ActiveInHierarchy: true };

    private void ChangeScene(string scene)
    {
        SceneManager.LoadScene(scene);
        Host.Step(2);
    }

    [Fact]
    public void Fifteen_minutes_bring_the_break_at_the_next_scene_change_and_not_before()
    {
        var watch = Launch(15);

        // Half a minute short of the limit, so this scene change must pass without a break.
        Host.Stall(14.5 * 60);
        Host.Step();
        ChangeScene(SceneNames.Spa);
        Assert.False(BreakShown);

        // Now 15.5 minutes have gone by, yet play goes on until the scene changes.
        Host.Stall(60);
        Host.Step();
        Assert.False(BreakShown);
        ChangeScene(SceneNames.Map);
        Assert.True(BreakShown);
        Assert.True(AppController.IsDialog);
        Assert.True(watch.LimitReached);
        // Made after the scene was built, it still reads as set up: its words, its drifting Zs apart.
        Assert.Equal(Game.Languages.Texts.Get("break.title"), Host.Find("Rest").GetComponent<Text>()!.Value);
        Assert.NotEqual(Host.Find("Z 0").Transform.LocalPosition, Host.Find("Z 2").Transform.LocalPosition);
    }

    [Fact]
    public void Only_the_gate_ends_the_break_and_a_new_period_begins()
    {
        var watch = Launch(15);
        Host.Stall(15.1 * 60);
        ChangeScene(SceneNames.Map);

        Host.Tap(BreakPanels.ContinueName);
        Host.Step();
        var gate = Host.Find("Break Canvas").Transform.Find(MenuTestSteps.Gate)!.GameObject;
        Assert.True(gate.ActiveInHierarchy);
        var answer = gate.GetComponent<ParentGate>()!.Answer;
        // A wrong answer that still has two digits: 7 becomes "08", and 99 wraps round to "00".
        foreach (var digit in ((answer + 1) % 100).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
        {
            Host.Tap($"{Gate}/Gate Panel/Digit {digit}");
        }
        Assert.True(BreakShown);

        Host.Tap(BreakPanels.ContinueName);
        Host.Step();
        // Read again after the gate is reopened, so the test does not rely on the same question
        // being asked twice.
        answer = gate.GetComponent<ParentGate>()!.Answer;
        foreach (var digit in answer.ToString("00", System.Globalization.CultureInfo.InvariantCulture))
        {
            Host.Tap($"{Gate}/Gate Panel/Digit {digit}");
        }
        Host.Step();
        Assert.False(BreakShown);
        Assert.False(AppController.IsDialog);
        Assert.False(watch.LimitReached);
        // A further scene change shows that the time already played no longer counts against the
        // new period.
        ChangeScene(SceneNames.Spa);
        Assert.False(BreakShown);
    }

    [Fact]
    public void Without_a_limit_no_break_ever_comes()
    {
        Launch(0);
        // 61 minutes, longer than even the 60-minute setting would allow.
        Host.Stall(61 * 60);
        Host.Step();
        ChangeScene(SceneNames.Spa);
        Assert.False(BreakShown);
    }
}
