/*
 * Steps a headless host frame by frame and checks how an Animator moves time, fires events,
 * follows transitions and drives its tracks. Each test describes its states through BuildAnimated,
 * which puts the animator on a Pony object with a Mane child, then steps the host and reads the
 * result. The first frame has no elapsed time, so n frames play n - 1 frame lengths.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Both fields are set while BuildAnimated builds the scene, so a test must call it before
    /// using them.
    /// </summary>
    private Animator animator = null!;
    private EventCounter counter = null!;

    /// <summary>
    /// The counter sits on the animator's own object to receive its events, and Mane carries the
    /// target that the path tracks write to.
    /// </summary>
    private void BuildAnimated(Action<Animator> setup)
    {
        Build(() =>
        {
            var go = new GameObject("Pony");
            new GameObject("Mane").Transform.SetParent(go.Transform, worldPositionStays: false);
            go.Transform.Find("Mane")!.GameObject.AddComponent<FadeTarget>();
            counter = go.AddComponent<EventCounter>();
            animator = go.AddComponent<Animator>();
            setup(animator);
        });
    }

    /// <summary>
    /// Each pair makes 2.7 seconds. Steps of 0.09 never land exactly on 0.5 or 1, so events there
    /// fall between two frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 162)]
    [InlineData(0.05f, 54)]
    [InlineData(0.1f, 27)]
    [InlineData(0.09f, 30)]
    public void Events_fire_once_per_pass_including_the_loop_wrap(float frameSeconds, int frames)
    {
        BuildAnimated(a => a.AddState(new AnimationClip("Idle", 1f, loop: true).AddEvent(0f, "Begin").AddEvent(0.5f, "Chime")));
        Host.FrameSeconds = frameSeconds;

        Host.Step(frames); // 2.7 s: passes start at 0, 1, 2; halfway at 0.5, 1.5, 2.5

        Assert.Equal(3, counter.Count("Begin"));
        Assert.Equal(3, counter.Count("Chime"));
        // Normalized time keeps counting across loops. With 30 frames of 0.09 it ends at 29 x 0.09
        // = 2.61.
        Assert.InRange(animator.NormalizedTime, 2.55f, 2.75f);
    }

    [Fact]
    public void An_event_on_a_one_shot_clip_fires_once_however_long_it_sits_at_the_end()
    {
        // The event lies exactly on the clip's end, where time then rests for the remaining 1.5
        // seconds. The 7 selects the Chime overload that takes an int.
        BuildAnimated(a => a.AddState(new AnimationClip("Pop", 0.5f).AddEvent(0.5f, "Chime", 7)));
        Host.Advance(2f);

        Assert.Equal(1, counter.Count("Chime"));
        Assert.Equal([7], counter.Arguments);
        Assert.False(animator.IsPlaying("Pop"));
    }

    [Fact]
    public void A_trigger_moves_to_its_state_and_the_end_of_a_one_shot_returns()
    {
        BuildAnimated(a => a
            .AddState(new AnimationClip("Idle", 1f, loop: true))
            .AddState(new AnimationClip("Cheer", 0.5f))
            .AddTransition("Idle", "cheer", "Cheer")
            .AddEndTransition("Cheer", "Idle"));
        Host.Step(3);
        Assert.True(animator.IsPlaying("Idle"));

        animator.SetTrigger("cheer");
        Host.Step();
        Assert.True(animator.IsPlaying("Cheer"));

        Host.Advance(0.6f);
        Assert.True(animator.IsPlaying("Idle"));
    }

    [Fact]
    public void A_trigger_with_no_transition_from_the_current_state_waits()
    {
        BuildAnimated(a => a
            .AddState(new AnimationClip("Sleep", 0.2f))
            .AddState(new AnimationClip("Idle", 1f, loop: true))
            .AddState(new AnimationClip("Cheer", 0.5f, loop: true))
            .AddEndTransition("Sleep", "Idle")
            .AddTransition("Idle", "cheer", "Cheer"));
        animator.SetTrigger("cheer");
        Host.Step(2);
        Assert.True(animator.IsPlaying("Sleep"));

        // Sleep ends after 0.2 seconds, Idle begins and the waiting trigger takes effect. Cheer
        // loops, so it is still playing whenever the check comes.
        Host.Advance(0.5f);
        Assert.True(animator.IsPlaying("Cheer"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_time()
    {
        // The empty path means the animator's own transform.
        BuildAnimated(a => a.AddState(new AnimationClip("Slide", 1f).Position("", (0f, Vector3.Zero), (1f, new Vector3(10f, 0f, 0f)))));
        Host.FrameSeconds = 0.05f;
        Host.Step(11); // the first frame has no elapsed time
        var held = animator.Transform.LocalPosition;
        var heldTime = animator.NormalizedTime;
        Assert.Equal(5f, held.X, 3);

        animator.Enabled = false;
        Host.Step(10);
        Assert.Equal(held, animator.Transform.LocalPosition);
        Assert.Equal(heldTime, animator.NormalizedTime);

        animator.Enabled = true;
        // Five frames add 0.25 to the held 0.5, giving 7.5 of 10. Time spent disabled is not made
        // up.
        Host.Step(5);
        Assert.Equal(7.5f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Tracks_drive_a_child_by_path_blending_alpha_and_stepping_sprites()
    {
        var first = Sprite.Create(new Texture2D(2, 2));
        var second = Sprite.Create(new Texture2D(2, 2));
        BuildAnimated(a => a.AddState(new AnimationClip("Fade", 1f)
            .Alpha("Mane", (0f, 1f), (1f, 0f))
            .Sprites("Mane", (0f, first), (0.5f, second))
            .Rotation("Mane", (0f, 0f), (1f, 90f))));
        Host.FrameSeconds = 0.05f;
        // At 0.4, alpha is 1 - 0.4 = 0.6 and rotation 0.4 x 90 = 36. Sprites do not blend: the
        // first holds until 0.5.
        Host.Step(9); // 0.4 s

        var mane = animator.Transform.Find("Mane")!;
        var fade = mane.GameObject.GetComponent<FadeTarget>()!;
        Assert.Equal(0.6f, fade.Alpha, 3);
        Assert.Same(first, fade.Sprite);
        Assert.Equal(36f, mane.LocalRotation, 3);

        Host.Step(3); // 0.55 s
        Assert.Same(second, fade.Sprite);
    }

    [Fact]
    public void Speed_scales_playback_and_an_unknown_state_is_an_error_line()
    {
        BuildAnimated(a => a.AddState(new AnimationClip("Idle", 1f, loop: true)));
        animator.Speed = 2f;
        Host.FrameSeconds = 0.05f;
        // Five elapsed frames of 0.05 at double speed give 0.5.
        Host.Step(6);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);

        animator.Play("Nope");
        Assert.True(Log.Contains("no state 'Nope'"));
        // A failed Play leaves the current state as it was.
        Assert.Equal("Idle", animator.CurrentState);
    }

    /// <summary>
    /// The animator finds these private methods by event name. Both Chime overloads record the same
    /// name, so Count covers events with and without an argument.
    /// </summary>
    private sealed class EventCounter : Component
    {
        private readonly List<string> calls = [];
        public List<object> Arguments { get; } = [];
        public int Count(string name) => calls.Count(c => c == name);
        private void Begin() => calls.Add("Begin");
        private void Chime() => calls.Add("Chime");
        private void Chime(int value) { calls.Add("Chime"); Arguments.Add(value); }
    }

    private sealed class FadeTarget : Component, IAlphaTarget, ISpriteTarget
    {
        public float Alpha { get; set; } = 1f;
        public Sprite? Sprite { get; set; }
    }
}
