/*
 * Plays the feeding scene by dragging foods to the mouth and follows each one through its states:
 * picture hidden on arrival, object inactive once chewed, then back on its plate after the last
 * one is eaten. Feed performs the drag, and EatenEvents counts finished chews through the
 * simulated analytics calls, which makes it the tests' clock for the chewing queue. Chews run one
 * at a time, so a test must advance time after feeding before it looks at the results.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Food;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Wardrobe;

public sealed class FoodTests : GameTest
{
    /// <summary>
    /// Recounted from the recorded calls at every read, so a loop can poll it. Other design events
    /// are filtered out by their eventId.
    /// </summary>
    private int EatenEvents => SdkSimulation.Events.Calls("analyticsB", "designEvent").Count(e => (string?)e["eventId"] == "Eating_Complete");

    private void Feed(string food, int holdFrames = 0)
    {
        var from = Host.ScreenPointOf(Host.Find(food));
        var to = Host.ScreenPointOf(Host.Find("Mouth"));
        // Dividing by 15 makes the 16 points include both ends: i = 0 is the food itself and i =
        // 15 is exactly the mouth.
        var path = Enumerable.Range(0, 16).Select(i => Vector2.Lerp(from, to, i / 15f)).ToList();
        path.AddRange(Enumerable.Repeat(to, holdFrames));
        Host.DragScreen(path);
    }

    [Fact]
    public void A_food_at_the_mouth_vanishes_and_one_chew_ends_in_hearts_and_one_event()
    {
        Host.LoadFirstScene(SceneNames.Food);
        Host.Advance(0.5f);
        var mouth = Host.Find("Mouth");

        // Holding the finger at the mouth for 20 more points checks that a lingering drag still
        // yields a single chew and a single event.
        Feed("Food 2", holdFrames: 20);

        var food = Host.Find("Food 2");
        Assert.False(food.GetComponent<Image>()!.Enabled);
        Assert.True(mouth.GetComponent<Animator>()!.Enabled);
        // The mouth's animator and the character's own take turns: one is switched off while the
        // other runs, and they swap back when the chew ends.
        Assert.False(GameObject.FindObjectOfType<CharacterRig>()!.GetComponent<Animator>()!.Enabled);
        Assert.Equal(0, EatenEvents);
        Host.Advance(1.6f);

        Assert.Equal(1, EatenEvents);
        Assert.False(food.ActiveSelf);
        Assert.True(mouth.Transform.Find("Hearts")!.GameObject.ActiveSelf);
        Assert.False(mouth.GetComponent<Animator>()!.Enabled);
        Assert.True(GameObject.FindObjectOfType<CharacterRig>()!.GetComponent<Animator>()!.Enabled);

        var second = Host.Find("Food 5");
        Feed("Food 5");
        Host.Advance(1.6f);
        Assert.Equal(2, EatenEvents);
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void A_food_that_reaches_the_mouth_during_a_chew_waits_its_turn_and_both_are_eaten()
    {
        Host.LoadFirstScene(SceneNames.Food);
        Host.Advance(0.5f);
        var (first, second) = (Host.Find("Food 1"), Host.Find("Food 6"));

        Feed("Food 1");
        // Only 0.3 s into the first chew, so the second food arrives while the mouth is busy and
        // has to queue.
        Host.Advance(0.3f);
        Feed("Food 6");
        Host.Step();

        Assert.False(second.GetComponent<Image>()!.Enabled);
        Assert.Equal(1, Host.Find("Mouth").GetComponent<Eating>()!.Waiting);
        Host.Advance(1.5f);
        Assert.Equal(1, EatenEvents);
        Assert.False(first.ActiveSelf);
        // A waiting food has its picture hidden but its object still active; the object is
        // switched off when its own chew ends.
        Assert.True(second.ActiveSelf);
        Host.Advance(1.6f);
        Assert.Equal(2, EatenEvents);
        Assert.False(second.ActiveSelf);
        Assert.False(Host.Find("Mouth").GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void The_last_food_eaten_fills_every_plate_again_and_the_home_button_marks_the_board_played()
    {
        Host.LoadFirstScene(SceneNames.Food);
        Host.Advance(0.5f);
        var foods = Enumerable.Range(0, Catalog.Foods.All.Count).Select(i => Host.Find($"Food {i}")).ToList();
        // Positions are taken before any drag, as the reference for where the refill must put the
        // foods back.
        var homes = foods.Select(f => f.Transform.Position).ToList();

        foreach (var food in foods)
        {
            Feed(food.Name);
        }
        // One chew after another, each food in its turn.
        for (var frame = 0; frame < 60 * 2 * foods.Count && EatenEvents < foods.Count; frame++)
        {
            Host.Step();
        }
        Assert.Equal(foods.Count, EatenEvents);
        Assert.True(Host.Find("Feast Hearts").ActiveSelf);
        Assert.All(foods, f => Assert.False(f.ActiveSelf));

        // Waits out the pause before the refill and the pop-in animation, with 0.2 s to spare,
        // before looking at the plates.
        Host.Advance(Plates.RefillSeconds + Plates.PopSeconds + 0.2f);
        Assert.All(foods, f => Assert.True(f.ActiveSelf && f.GetComponent<Image>()!.Enabled, $"{f.Name} is back"));
        Assert.Equal(homes, foods.Select(f => f.Transform.Position));
        Assert.All(foods, f => Assert.Equal(1f, f.Transform.LocalScale.X, 0.06f));

        // The meal goes on.
        Feed("Food 3");
        Host.Advance(1.6f);
        // The count runs on across the refill, so the extra food shows that the mouth accepts food
        // again.
        Assert.Equal(foods.Count + 1, EatenEvents);

        Host.Tap("Home");
        Host.Advance(1.2f);
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.food));
        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Only_the_food_under_the_finger_follows_it_and_it_goes_back_when_let_go()
    {
        Host.LoadFirstScene(SceneNames.Food);
        Host.Advance(0.5f);
        var picked = Host.Find("Food 0");
        var other = Host.Find("Food 1");
        var home = picked.Transform.Position;
        var otherHome = other.Transform.Position;
        var start = Host.ScreenPointOf(picked);

        Host.Input.QueuePointerDown(start);
        Host.Step();
        Host.Input.QueuePointerMove(start + new Vector2(-200f, -120f));
        Host.Step();

        Assert.NotEqual(home, picked.Transform.Position);
        Assert.Equal(otherHome, other.Transform.Position);
        Assert.Equal("Food 0", AppController.myDragerName);
        // Released at the point it was dragged to, away from the mouth, so the food returns to its
        // plate within one frame instead of being eaten.
        Host.Input.QueuePointerUp(start + new Vector2(-200f, -120f));
        Host.Step();
        Assert.Equal(home, picked.Transform.Position);
    }
}
