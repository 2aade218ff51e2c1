namespace PonySalon.Engine;

/// <summary>
/// Plays one clip (state) at a time on scaled time: the default state when first enabled, others
/// by <see cref="Play"/>, by triggers or when a clip ends. Disabling the animator holds the pose and
/// the clock. Events fire once each time playback passes their time, including across a loop wrap.
/// </summary>
public sealed class Animator : Component
{
    // A huge frame on a short looping clip still stops after this many wraps.
    private const int MaxWrapsPerFrame = 64;

    private readonly Dictionary<string, AnimationClip> states = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly HashSet<string> triggers = [];
    private TrackBinding[] bindings = [];
    private AnimationClip? current;
    private float localTime;
    private int completedLoops;
    private bool fireAtStart;
    private bool finished;
    private int playCount;

    public float Speed { get; set; } = 1f;

    /// <summary>Played when the animator first runs; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState => current?.Name;

    /// <summary>Time in the state over the clip length; counts whole loops (1.5 is halfway through the second pass).</summary>
    public float NormalizedTime => current is null ? 0f : completedLoops + localTime / current.Length;

    public IReadOnlyCollection<string> StateNames => states.Keys;

    public Animator AddState(AnimationClip clip)
    {
        states[clip.Name] = clip;
        DefaultState ??= clip.Name;
        return this;
    }

    public Animator AddTransition(string? fromState, string trigger, string toState)
    {
        transitions.Add(new AnimatorTransition(fromState, trigger, toState));
        return this;
    }

    /// <summary>Moves on to <paramref name="toState"/> when <paramref name="fromState"/>'s clip reaches its end.</summary>
    public Animator AddEndTransition(string fromState, string toState)
    {
        transitions.Add(new AnimatorTransition(fromState, null, toState));
        return this;
    }

    /// <summary>True while <paramref name="state"/> is the current state and its clip has not ended.</summary>
    public bool IsPlaying(string state) => current is not null && current.Name == state && (current.Loop || !finished);

    public void Play(string state, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(state, out var clip))
        {
            Debug.LogError($"Animator on {Name} has no state '{state}'.");
            return;
        }
        current = clip;
        localTime = Math.Clamp(normalizedTime, 0f, 1f) * clip.Length;
        completedLoops = 0;
        finished = false;
        fireAtStart = true;
        playCount++;
        bindings = new TrackBinding[clip.Tracks.Count];
        for (var i = 0; i < bindings.Length; i++)
        {
            bindings[i] = TrackBinding.Resolve(clip.Tracks[i], Transform);
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    protected override void OnEnable() => PlayDefaultIfIdle();

    protected override void Update()
    {
        PlayDefaultIfIdle();
        if (current is null)
        {
            return;
        }
        TakeTriggerTransition();
        Advance(Math.Max(0f, GameObject.Runtime.Time.DeltaTime * Speed));
    }

    private void PlayDefaultIfIdle()
    {
        if (current is null && DefaultState is not null && states.ContainsKey(DefaultState))
        {
            Play(DefaultState);
        }
    }

    private void TakeTriggerTransition()
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.Trigger is not null && (t.From is null || t.From == current!.Name) && triggers.Remove(t.Trigger))
            {
                Play(t.To);
                return;
            }
        }
    }

    private void Advance(float dt)
    {
        var clip = current!;
        var play = playCount;
        var to = localTime + dt;
        if (clip.Loop)
        {
            for (var wraps = 0; to >= clip.Length && dt > 0f && wraps < MaxWrapsPerFrame; wraps++)
            {
                if (!FireEvents(clip, localTime, clip.Length, play))
                {
                    return;
                }
                to -= clip.Length;
                localTime = 0f;
                completedLoops++;
                fireAtStart = true;
                if (completedLoops == 1 && TakeEndTransition(clip))
                {
                    return;
                }
            }
            to = Math.Min(to, clip.Length);
        }
        else if (to >= clip.Length)
        {
            to = clip.Length;
        }
        if (!FireEvents(clip, localTime, to, play))
        {
            return;
        }
        localTime = to;
        Sample();
        if (!clip.Loop && to >= clip.Length && !finished)
        {
            finished = true;
            TakeEndTransition(clip);
        }
    }

    private bool TakeEndTransition(AnimationClip clip)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.Trigger is null && t.From == clip.Name)
            {
                Play(t.To);
                return true;
            }
        }
        return false;
    }

    /// <summary>Events in (from, to], or [from, to] right after a start or wrap. False when an event switched state.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, int play)
    {
        var events = clip.Events;
        var inclusive = fireAtStart;
        fireAtStart = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to)
            {
                break;
            }
            if (e.Time > from || (inclusive && e.Time >= from))
            {
                GameObject.SendMessage(e.FunctionName, e.Argument);
                if (playCount != play)
                {
                    return false;
                }
                if (!Live)
                {
                    // Paused by its own event: resume just after it.
                    localTime = e.Time;
                    return false;
                }
            }
        }
        return true;
    }

    private void Sample()
    {
        for (var i = 0; i < bindings.Length; i++)
        {
            bindings[i].Apply(localTime);
        }
    }
}
