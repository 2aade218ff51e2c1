/*
 * Checks the event behind a button's clicks: the order of its listeners, what happens when one
 * throws or removes itself, and how listeners carry over when a button is copied. The first two
 * tests use a bare UIEvent without a scene. The last builds a button whose listeners point at its
 * own component and child, copies it, and invokes only the copy.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.UI;

public sealed class UIEventTests : EngineTest
{
    private sealed class Counter : Component
    {
        public int Count;
        public GameObject? LastArgument;

        public void Add() => Count++;

        public void Show(GameObject target) => LastArgument = target;
    }

    [Fact]
    public void Listeners_run_in_order_and_a_throwing_one_does_not_stop_the_rest()
    {
        var calls = new List<string>();
        var clicked = new UIEvent();
        clicked.AddListener(() => calls.Add("first"));
        clicked.AddListener(() => throw new InvalidOperationException("broken"));
        clicked.AddListener(() => calls.Add("last"));

        clicked.Invoke();

        Assert.Equal(["first", "last"], calls);
        // The exception does not reach the caller of Invoke; it ends up as one logged error.
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void Removing_a_listener_inside_an_invoke_takes_effect_on_the_next_one()
    {
        var clicked = new UIEvent();
        var count = 0;
        // Removes itself while the event is running its listeners. The second Invoke must
        // therefore find none, leaving the count at 1.
        void Once()
        {
            count++;
            clicked.RemoveListener(Once);
        }
        clicked.AddListener(Once);

        clicked.Invoke();
        clicked.Invoke();

        Assert.Equal(1, count);
        Assert.Equal(0, clicked.ListenerCount);
    }

    [Fact]
    public void A_copied_button_calls_the_copied_components_with_copied_arguments()
    {
        Button? original = null;
        Build(() =>
        {
            var canvas = Ui.Canvas();
            original = Ui.Button(canvas.Transform, "Item", Vector2.Zero, new Vector2(50, 50), () => { });
            // Drops the empty handler that Ui.Button asks for, so only the two listeners below are
            // left.
            original.OnClick.RemoveAllListeners();
            var counter = original.GameObject.AddComponent<Counter>();
            var badge = GameObject.CreateUI("Badge", original.Transform);
            original.OnClick.AddListener(counter.Add);
            // Names the method and passes the badge as its argument; the badge is a child of the
            // button, so it is copied along with it.
            original.OnClick.AddListener(counter, nameof(Counter.Show), badge);
        });

        var copy = Component.Instantiate(original!, original!.Transform.Parent);
        copy.OnClick.Invoke();

        var copied = copy.GetComponent<Counter>()!;
        Assert.Equal(1, copied.Count);
        // Both the target and the argument must point into the copy. The original's counter stays
        // at 0, although only its own listeners were ever added by hand.
        Assert.Same(copy.Transform.GetChild(0).GameObject, copied.LastArgument);
        Assert.Equal(0, original.GetComponent<Counter>()!.Count);
    }
}
