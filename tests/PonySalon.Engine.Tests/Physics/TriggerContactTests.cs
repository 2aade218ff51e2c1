/*
 * Checks the enter, stay and exit calls that physics makes as two colliders meet and part.
 * BuildSpotAndTool must run first: it fills the spot and tool fields and leaves the two apart. A
 * test then moves the tool by setting its position, runs steps, and reads the counts from the
 * TriggerRecorder on either object. Contacts are judged on fixed steps, not on frames.
 */
using System.Numerics;
using PonySalon.TestSupport;

namespace PonySalon.Engine.Tests.Physics;

public sealed class TriggerContactTests : EngineTest
{
    /// <summary>
    /// Far enough from the spot at the origin that the two 1 x 1 boxes do not touch.
    /// </summary>
    private static readonly Vector3 Away = new(10f, 0f, 0f);

    private GameObject spot = null!;
    private GameObject tool = null!;

    /// <summary>
    /// The spot is the trigger and the tool is solid. A contact needs a trigger and a body between
    /// them, so passing false leaves the pair without a body.
    /// </summary>
    private void BuildSpotAndTool(bool toolHasBody = true)
    {
        Build(() =>
        {
            spot = new GameObject("Spot");
            spot.AddComponent<BoxCollider2D>().IsTrigger = true;
            spot.AddComponent<TriggerRecorder>();
            tool = new GameObject("Towel") { Tag = "towel" };
            tool.Transform.Position = Away;
            tool.AddComponent<BoxCollider2D>();
            if (toolHasBody)
            {
                tool.AddComponent<Rigidbody2D>().IsKinematic = true;
            }
            tool.AddComponent<TriggerRecorder>();
        });
        Host.Step(2);
    }

    private TriggerRecorder SpotLog => spot.GetComponent<TriggerRecorder>()!;
    private TriggerRecorder ToolLog => tool.GetComponent<TriggerRecorder>()!;

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    public void A_second_of_overlap_gives_one_enter_and_a_stay_on_every_later_fixed_step(float frameSeconds)
    {
        BuildSpotAndTool();
        Host.FrameSeconds = frameSeconds;
        tool.Transform.Position = new Vector3(0.5f, 0.2f, 0f);
        Host.Advance(1f);
        tool.Transform.Position = Away;
        Host.Step();

        Assert.Equal(1, SpotLog.Enters);
        // Fixed steps come about 50 to the second whatever the frame length. One either way is
        // allowed for how frames and fixed steps line up.
        Assert.InRange(SpotLog.Enters + SpotLog.Stays, 49, 51);
        Assert.Equal(1, SpotLog.Exits);
        // Both objects must be told the same number of times.
        Assert.Equal((SpotLog.Enters, SpotLog.Stays, SpotLog.Exits), (ToolLog.Enters, ToolLog.Stays, ToolLog.Exits));
    }

    [Fact]
    public void Each_side_hears_about_the_other_collider()
    {
        BuildSpotAndTool();
        tool.Transform.Position = Vector3.Zero;
        Host.Step(3);

        // Others takes a name on exit as well as on enter, so a single entry also shows that no
        // exit came.
        Assert.Equal(["Towel"], SpotLog.Others);
        Assert.Equal(["Spot"], ToolLog.Others);
    }

    public static TheoryData<string> Separations => ["move away", "disable collider", "hide object", "destroy object"];

    [Theory]
    [MemberData(nameof(Separations))]
    public void Contact_ends_with_an_exit_and_no_more_stays(string separation)
    {
        BuildSpotAndTool();
        tool.Transform.Position = Vector3.Zero;
        Host.Step(5);
        // Taken before the parting, so that stays from the overlap are not counted against it.
        var staysBefore = SpotLog.Stays;

        switch (separation)
        {
            case "move away": tool.Transform.Position = Away; break;
            case "disable collider": tool.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "hide object": tool.SetActive(false); break;
            case "destroy object": GameObject.Destroy(tool); break;
        }
        Host.Step(5);

        Assert.Equal(1, SpotLog.Exits);
        // One last stay is tolerated, but not one on each of the five steps.
        Assert.InRange(SpotLog.Stays - staysBefore, 0, 1);
        // The pair must also be dropped from the physics bookkeeping, even when its object was
        // destroyed.
        Assert.Equal(0, Host.Runtime.Physics.ContactCount);
    }

    [Fact]
    public void A_shown_again_tool_enters_again()
    {
        BuildSpotAndTool();
        tool.Transform.Position = Vector3.Zero;
        Host.Step(3);
        tool.SetActive(false);
        Host.Step(3);
        tool.SetActive(true);
        Host.Step(3);

        // Hiding ended the first contact and showing began a new one, which is still open, hence
        // two enters and one exit.
        Assert.Equal(2, SpotLog.Enters);
        Assert.Equal(1, SpotLog.Exits);
    }

    [Fact]
    public void Without_a_body_on_either_side_there_is_no_contact()
    {
        BuildSpotAndTool(toolHasBody: false);
        tool.Transform.Position = Vector3.Zero;
        Host.Step(10);

        Assert.Equal((0, 0), (SpotLog.Enters, SpotLog.Stays));
    }

    [Fact]
    public void Two_solid_colliders_report_nothing()
    {
        BuildSpotAndTool();
        // The tool still has its body, so the missing trigger is the sole reason for silence.
        spot.GetComponent<BoxCollider2D>()!.IsTrigger = false;
        tool.Transform.Position = Vector3.Zero;
        Host.Step(10);

        Assert.Equal(0, SpotLog.Enters);
    }

    [Fact]
    public void Many_spots_only_touch_the_ones_under_the_tool()
    {
        BuildSpotAndTool();
        var recorders = new List<TriggerRecorder>();
        for (var i = 0; i < 200; i++)
        {
            var extra = new GameObject($"Spot{i}");
            // Boxes 1 wide stand 1.5 apart, leaving gaps of 0.5. The tool at x = 17 spans 16.5 to
            // 17.5 and meets spot 10 but neither neighbour.
            extra.Transform.Position = new Vector3(2f + i * 1.5f, 0f, 0f);
            extra.AddComponent<BoxCollider2D>().IsTrigger = true;
            recorders.Add(extra.AddComponent<TriggerRecorder>());
        }
        // Moved before the next step, because at its resting place, x = 10, the tool overlaps spot
        // 5 and would be recorded there.
        tool.Transform.Position = new Vector3(2f + 10 * 1.5f, 0f, 0f);
        Host.Step(3);

        Assert.Equal([10], recorders.Select((r, i) => (r, i)).Where(x => x.r.Enters > 0).Select(x => x.i));
        Assert.Equal(0, SpotLog.Enters);
    }

    [Fact]
    public void Steady_contacts_allocate_nothing_per_step()
    {
        BuildSpotAndTool();
        for (var i = 0; i < 300; i++)
        {
            var extra = new GameObject($"Spot{i}");
            extra.Transform.Position = new Vector3(i * 0.1f, 0f, 0f);
            extra.AddComponent<BoxCollider2D>().IsTrigger = true;
            extra.AddComponent<TriggerRecorder>();
        }
        tool.Transform.Position = new Vector3(3f, 0f, 0f);
        // Lets the enters happen before measuring, since an enter adds to the recorder's list and
        // may allocate; a stay just raises a counter.
        Host.Step(5);

        var allocated = Allocations.FewestBytes(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // Called directly, so the rest of the frame loop is not measured.
                Host.Runtime.Physics.FixedStep();
            }
        });
        Assert.Equal(0, allocated);
        // Shows that contacts were really open; with none, zero bytes would prove nothing.
        Assert.True(Host.Runtime.Physics.ContactCount > 5);
    }
}
