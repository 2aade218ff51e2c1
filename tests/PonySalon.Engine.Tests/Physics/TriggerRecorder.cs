/*
 * Notes trigger callbacks as they arrive, for tests to read after stepping the host.
 */
namespace PonySalon.Engine.Tests.Physics;

/// <summary>Counts the trigger moments its object receives, and from whom.</summary>
public sealed class TriggerRecorder : Component
{
    public int Enters { get; private set; }
    public int Stays { get; private set; }
    public int Exits { get; private set; }
    /// <summary>
    /// Holds names from enters and exits in order, repeats included; stays are left out, so the
    /// list does not grow during a steady contact.
    /// </summary>
    public List<string> Others { get; } = [];

    protected internal override void OnTriggerEnter2D(Collider2D other) { Enters++; Others.Add(other.Name); }
    protected internal override void OnTriggerStay2D(Collider2D other) => Stays++;
    protected internal override void OnTriggerExit2D(Collider2D other) { Exits++; Others.Add(other.Name); }
}
