/*
 * Holds what an Animator plays: tracks of keyframes and a time-sorted list of events. The building
 * methods return the clip itself, so calls chain, and each typed one turns its pairs into
 * keyframes for AddTrack. Animator.Play binds the tracks present at that moment, so one added
 * later is driven only from the next Play, while events are read live.
 */
using System.Numerics;

namespace PonySalon.Engine;

/// <summary>A named animation: tracks of keyframes and events at clip times.</summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];

    public string Name { get; } = name;
    /// <summary>
    /// Kept above zero because Animator divides by it and subtracts it on each loop wrap; 0 becomes
    /// 0.0001.
    /// </summary>
    public float Length { get; } = Math.Max(length, 1e-4f);
    public bool Loop { get; } = loop;
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddTrack(string path, AnimatedProperty property, params Keyframe[] keyframes)
    {
        // The track's constructor sorts the keys by time and throws when there are none, so
        // nothing is added then.
        tracks.Add(new AnimationTrack(path, property, keyframes));
        return this;
    }

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(path, AnimatedProperty.Position, keys.Select(k => Keyframe.Of(k.Time, k.Value)).ToArray());

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(path, AnimatedProperty.Scale, keys.Select(k => Keyframe.Of(k.Time, k.Value)).ToArray());

    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) =>
        AddTrack(path, AnimatedProperty.Rotation, keys.Select(k => Keyframe.Of(k.Time, k.Degrees)).ToArray());

    public AnimationClip Alpha(string path, params (float Time, float Alpha)[] keys) =>
        AddTrack(path, AnimatedProperty.Alpha, keys.Select(k => Keyframe.Of(k.Time, k.Alpha)).ToArray());

    public AnimationClip Sprites(string path, params (float Time, Sprite? Sprite)[] keys) =>
        AddTrack(path, AnimatedProperty.Sprite, keys.Select(k => Keyframe.Of(k.Time, k.Sprite)).ToArray());

    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        // Lands after events of equal or earlier time, keeping the order that Animator's early
        // break relies on: with events at 0, 1 and 2, a new 1 goes to index 2.
        var at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new AnimationEvent(Math.Clamp(time, 0f, Length), functionName, argument));
        return this;
    }
}
