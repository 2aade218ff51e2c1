/*
 * Ties a track to the object it drives. Animator resolves one per track when a state starts, so
 * path and component lookups run once per Play, not per frame; it then calls Apply with the
 * current clip time. A component added afterwards is not picked up until the next Play.
 */
namespace PonySalon.Engine;

/// <summary>A track and the object (and its alpha / sprite holder) it drives for the current state.</summary>
internal readonly record struct TrackBinding(AnimationTrack Track, Transform? Target, IAlphaTarget? Alpha, ISpriteTarget? Sprite)
{
    public static TrackBinding Resolve(AnimationTrack track, Transform root)
    {
        var target = track.Path.Length == 0 ? root : root.Find(track.Path);
        return new TrackBinding(track, target, target?.GameObject.GetComponent<IAlphaTarget>(), target?.GameObject.GetComponent<ISpriteTarget>());
    }

    public void Apply(float time)
    {
        // A path that matched nothing makes only this track idle; the clip's others still apply.
        if (Target is null)
        {
            return;
        }
        switch (Track.Property)
        {
            case AnimatedProperty.Position: Target.LocalPosition = Track.SampleValue(time); break;
            case AnimatedProperty.Scale: Target.LocalScale = Track.SampleValue(time); break;
            case AnimatedProperty.Rotation: Target.LocalRotation = Track.SampleValue(time).X; break;
            case AnimatedProperty.Alpha:
                if (Alpha is not null) Alpha.Alpha = Track.SampleValue(time).X;
                break;
            case AnimatedProperty.Sprite:
                // A key with a null sprite still assigns null; only a missing sprite holder skips
                // the step.
                if (Sprite is not null) Sprite.Sprite = Track.SampleSprite(time);
                break;
        }
    }
}
