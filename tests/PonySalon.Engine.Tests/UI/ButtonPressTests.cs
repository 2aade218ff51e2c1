using System.Numerics;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine.Tests.UI;

/// <summary>A pressed button sinks a little under the finger and springs back; only the drawing changes.</summary>
public sealed class ButtonPressTests : EngineTest
{
    private int clicks;

    [Fact]
    public void A_pressed_button_is_drawn_smaller_and_springs_back_while_its_hit_area_stays()
    {
        Build(() => Ui.Button(Ui.Canvas().Transform, "Play", Vector2.Zero, new Vector2(200, 100), () => clicks++));
        var rest = DrawnWidth();

        Host.Input.QueuePointerDown(Ui.Screen(0, 0));
        Host.Advance(0.2f);
        var pressed = DrawnWidth();
        // Released right at the edge of the full-size button: still a click.
        Host.Input.QueuePointerMove(Ui.Screen(98, 0));
        Host.Input.QueuePointerUp(Ui.Screen(98, 0));
        Host.Step(2);
        var springing = DrawnWidth();
        Host.Advance(0.3f);

        Assert.Equal(rest * Button.PressedScale, pressed, 3);
        Assert.InRange(springing, pressed, rest * 1.1f);
        Assert.Equal(rest, DrawnWidth(), 3);
        Assert.Equal(1, clicks);
    }

    private float DrawnWidth()
    {
        Host.Step();
        var quad = Assert.Single(Host.Runtime.Renderer.DrawList.Commands.ToArray(), c => c.Kind == DrawKind.Sprite);
        return quad.Size.X;
    }
}
