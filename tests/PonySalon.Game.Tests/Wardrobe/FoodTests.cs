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
    private int EatenEvents => SdkSimulation.Events.Calls("analyticsB", "designEvent").Count(e => (string?)e["eventId"] == "Eating_Complete");

    private void Feed(string food, int holdFrames = 0)
    {
        var from = Host.ScreenPointOf(Host.Find(food));
        var to = Host.ScreenPointOf(Host.Find("Mouth"));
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

        Feed("Food 2", holdFrames: 20);

        var food = Host.Find("Food 2");
        Assert.False(food.GetComponent<Image>()!.Enabled);
        Assert.True(mouth.GetComponent<Animator>()!.Enabled);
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
        Host.Input.QueuePointerUp(start + new Vector2(-200f, -120f));
        Host.Step();
        Assert.Equal(home, picked.Transform.Position);
    }
}
