/*
 * Builds tiny canvases by hand and checks the spa's task components frame by frame, without
 * loading the real scene. Stage creates the tool and then lets the test add its own spots and
 * bars, which can therefore refer to the tool. Host.Step or Host.Advance runs the components, and
 * the results are read from fill amounts, active flags and the static counters that the tasks
 * share. Expected frame counts follow from single-precision sums, so changing a step size or its
 * order of addition can shift them by a frame.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Food;
using PonySalon.Game.Scenes;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Tests.Spa;

/// <summary>The spa's progress model and tasks on small fixtures: a tool in play over one spot.</summary>
public sealed class SpaTaskTests : GameTest
{
    /// <summary>
    /// These three are filled in by Stage, so nothing may read them before it has been called.
    /// </summary>
    private Image toolImage = null!;
    private BoxCollider2D tool = null!;
    private Transform canvas = null!;

    /// <summary>A canvas with a tool in play (raycast on) whose collider covers the centre.</summary>
    private void Stage(Action<Transform>? more = null) => Build(() =>
    {
        UiBuilder.MainCamera(Color.White);
        canvas = UiBuilder.Canvas("Canvas").Transform;
        toolImage = UiBuilder.Image(canvas, "Tool", null, Vector2.Zero, new Vector2(80f, 80f));
        tool = toolImage.GameObject.AddComponent<BoxCollider2D>();
        tool.Size = new Vector2(80f, 80f);
        GameObject.CreateUI("Tool Child 0", toolImage.Transform);
        GameObject.CreateUI("Tool Child 1", toolImage.Transform);
        // Runs last, when the canvas and the tool's collider exist, so a callback can hand the
        // tool to a task as its bounder.
        more?.Invoke(canvas);
    });

    /// <summary>
    /// The bar sits in a frame that starts inactive, so it is not visible until something switches
    /// the frame on. Its fill amount can be read and written all the same, which is what the tests
    /// rely on.
    /// </summary>
    private static Image Bar(Transform parent)
    {
        var frame = UiBuilder.Group(parent, "Frame", new Vector2(0f, 300f), new Vector2(100f, 20f));
        var bar = UiBuilder.Image(frame, "Bar", null, Vector2.Zero, new Vector2(100f, 20f));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0f;
        frame.GameObject.SetActive(false);
        return bar;
    }

    /// <summary>
    /// A 40 x 40 spot at the centre lies wholly inside the 80 x 80 tool, so contact holds from the
    /// first frame unless a test moves the spot away.
    /// </summary>
    private static Image Spot(Transform parent, string name)
    {
        var image = UiBuilder.Image(parent, name, null, Vector2.Zero, new Vector2(40f, 40f));
        image.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 40f);
        return image;
    }

    /// <summary>Frames until <paramref name="done"/> holds (the spot is touched from the first).</summary>
    private int FramesUntil(Func<bool> done)
    {
        // Frames are counted from 1 and the condition is checked after each step, so the result
        // includes the frame in which the task finished. After 60 frames it gives up with -1,
        // which matches no expected count and fails the test instead of hanging it.
        for (var frame = 1; frame <= 60; frame++)
        {
            Host.Step();
            if (done())
            {
                return frame;
            }
        }
        return -1;
    }

    [Fact]
    public void Two_combed_strands_in_one_frame_fill_0_018_a_frame_and_lift_the_target_two_steps()
    {
        CombHair a = null!, b = null!;
        Image bar = null!;
        Stage(c =>
        {
            bar = Bar(c);
            a = GameObject.CreateUI("A", c).AddComponent<CombHair>();
            b = GameObject.CreateUI("B", c).AddComponent<CombHair>();
            a.taskComplitionBar = b.taskComplitionBar = bar.GameObject;
        });
        // One frame lets the components start up, after which the shared target stands at a single
        // Step.
        Host.Step();
        Assert.Equal(CombHair.Step, CombHair.ComplitionBar);

        a.FillTask();
        b.FillTask();
        Host.Step();
        // Both strands add their 0.018 to the same bar in the same frame: 2 x 0.018 = 0.036.
        Assert.Equal(0.036f, bar.FillAmount, 5);
        Host.Step(20);

        // A lower bound only, because the fill moves in fixed portions and need not land on the
        // mark. The target is exact: it began at one Step and each of the two strands raised it by
        // another, which makes three.
        Assert.True(bar.FillAmount >= 2 * CombHair.Step);
        Assert.Equal(3 * CombHair.Step, CombHair.ComplitionBar, 5);
    }

    [Fact]
    public void A_bar_nudged_past_full_is_clamped_to_exactly_1_and_its_watcher_swaps_once()
    {
        Image bar = null!;
        FullBar watcher = null!;
        GameObject next = null!, gone = null!, shown = null!;
        Stage(c =>
        {
            bar = Bar(c);
            next = GameObject.CreateUI("Next Bar", c);
            gone = GameObject.CreateUI("Gone", c);
            shown = GameObject.CreateUI("Shown", c);
            next.SetActive(false);
            shown.SetActive(false);
            var frame = GameObject.CreateUI("Watcher", c);
            frame.AddComponent<CanvasGroup>();
            watcher = frame.AddComponent<FullBar>();
            watcher.bar = bar;
            watcher.nextbar = next;
            watcher.disables = [gone];
            watcher.enables = [shown];
        });
        // Just short of full. The watcher must not round this up, so it is still active after a
        // frame.
        bar.FillAmount = 0.995f;
        Host.Step();
        Assert.True(watcher.GameObject.ActiveSelf);

        // 0.995 + 0.009 = 1.004, past the end. The fill must come back as exactly 1, compared
        // without tolerance.
        bar.FillAmount += 0.009f;
        Host.Step();

        Assert.Equal(1f, bar.FillAmount);
        // The watcher's own object goes inactive along with the swap, so it does not keep
        // repeating the swap on a bar that stays full.
        Assert.False(watcher.GameObject.ActiveSelf);
        Assert.True(next.ActiveSelf);
        Assert.False(gone.ActiveSelf);
        Assert.True(shown.ActiveSelf);
    }

    /// <summary>
    /// Fourteen steps of 0.07 reach only 0.98, so the dryer and the comb need the fifteenth. The
    /// mane's remainder after five steps is tiny but still above zero, which costs it a sixth
    /// frame.
    /// </summary>
    public static TheoryData<string, int> FramesOfContact => new()
    {
        // Single-precision steps: 0.07 x 15 = 1.05 >= 1; 1 - 0.07 x 15 < 0; the wet mane's fifth 0.2 step leaves 2.98e-08.
        { "dryer strand", 15 },
        { "comb tangle", 15 },
        { "wet mane", 6 },
        { "water drop", 4 },
    };

    [Theory]
    [MemberData(nameof(FramesOfContact))]
    public void A_spot_under_its_tool_finishes_on_the_frame_the_arithmetic_gives(string spot, int frames)
    {
        Component task = null!;
        Stage(c =>
        {
            var image = Spot(c, "Spot");
            GameObject.CreateUI("Spot Child 0", image.Transform).AddComponent<Image>();
            GameObject.CreateUI("Spot Child 1", image.Transform);
            var bar = Bar(c);
            // The mane and the drop are the same component, told apart by the wet and dew flags.
            // Fields are set while the fixture is being built, so the first frame already sees
            // them.
            task = spot switch
            {
                "dryer strand" => Configure(image.GameObject.AddComponent<HairDryer>(), d => { d.myBounder1 = tool; d.totalTask = 12; d.HairDryComplitionTaskBar = bar.GameObject; }),
                "comb tangle" => Configure(image.GameObject.AddComponent<CombHair>(), h => { h.myBounder = tool; h.taskComplitionBar = bar.GameObject; }),
                "wet mane" => Configure(image.GameObject.AddComponent<WetHair>(), w => { w.wet = true; w.myBounder = tool; }),
                _ => Configure(image.GameObject.AddComponent<WetHair>(), w => { w.dew = true; w.totalTask = 11; w.myBounder = tool; w.DewComplitionTaskBar = bar.GameObject; }),
            };
        });

        // Three of the tasks report their end through a static counter going from 0 to 1. The mane
        // is recognised by its wet flag turning off instead.
        var taken = FramesUntil(spot switch
        {
            "dryer strand" => () => HairDryer.count == 1,
            "comb tangle" => () => CombHair.count == 1,
            "wet mane" => () => !((WetHair)task).wet,
            _ => () => WetHair.count == 1,
        });

        Assert.Equal(frames, taken);
        if (spot == "water drop")
        {
            Assert.False(task.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Returns the component it has set up, so that each arm of the switch above can be a single
    /// expression.
    /// </summary>
    private static T Configure<T>(T component, Action<T> set)
    {
        set(component);
        return component;
    }

    [Fact]
    public void A_drop_touched_for_three_frames_stays_uncounted_and_a_drop_never_started_does_not_fall()
    {
        WetHair drop = null!;
        Stage(c =>
        {
            var image = Spot(c, "Drop");
            image.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
            drop = image.GameObject.AddComponent<WetHair>();
            drop.dew = true;
            drop.totalTask = 11;
            drop.myBounder = tool;
        });
        // The drop spans 180 to 220 in height and the tool only -40 to 40, so they do not touch,
        // and the tool is out of play as well. After 30 frames the drop must not have moved at
        // all.
        toolImage.RaycastTarget = false;
        Host.Step(30);
        Assert.Equal(200f, drop.Transform.LocalPosition.Y);

        drop.Transform.LocalPosition = Vector3.Zero;
        Host.Step(3);
        drop.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        Host.Step();

        Assert.Equal(0, WetHair.count);
        Assert.True(drop.GameObject.ActiveSelf);
    }

    [Fact]
    public void Rubbing_the_body_for_200_physics_steps_fills_a_contact_bar_and_only_while_the_finger_rubs()
    {
        Image towelBar = null!;
        Stage(c =>
        {
            towelBar = Bar(c);
            var body = GameObject.CreateUI("Body", c);
            body.AddComponent<BoxCollider2D>().Size = new Vector2(200f, 200f);
            body.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            body.AddComponent<BodyCollision>().Towelfill = towelBar;
        });
        tool.GameObject.Tag = "towel";
        // Kinematic, so that gravity does not pull the tool off the body during the seconds
        // simulated below.
        tool.GameObject.AddComponent<Rigidbody2D>().IsKinematic = true;

        // Tool and body overlap throughout, so this second shows that contact alone adds nothing
        // while no drag is going on.
        NewDrag.isDrag = false;
        Host.Advance(1f);
        Assert.Equal(0f, towelBar.FillAmount);

        NewDrag.isDrag = true;
        // With 200 steps for a full bar, each adds 0.005. At 0.02 s a step, 3.9 s gives about 195
        // steps or 0.975, and the next 0.2 s passes the 200th, where the fill must stop at 1.
        Host.Advance(3.9f);
        Assert.InRange(towelBar.FillAmount, 0.9f, 0.999f);
        Host.Advance(0.2f);
        Assert.Equal(1f, towelBar.FillAmount);
    }
}
