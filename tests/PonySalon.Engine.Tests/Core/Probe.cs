/*
 * Turns engine callbacks into lines such as "p.Update", so a test can compare call order as a
 * plain list of strings. Label and Journal are read at each call, so a change affects only later
 * lines.
 */
using System.Collections;

namespace PonySalon.Engine.Tests.Core;

/// <summary>A component that writes every moment it receives into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "p";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");
    public void Pong() => Note("Pong");

    /// <summary>
    /// Notes before it yields, so its first line is written while StartCoroutine is still running.
    /// </summary>
    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Note("Routine");
            yield return null;
        }
    }

    /// <summary>
    /// Yields before it notes, so starting it writes nothing until a frame ends.
    /// </summary>
    public IEnumerator AtEndOfFrame()
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            Note("EndOfFrame");
        }
    }
}
