using System.Globalization;
using PonySalon.Engine.Hosting;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Menu;

/// <summary>Input steps on the grown-up panels, as a parent would take them.</summary>
internal static class MenuTestSteps
{
    public const string Gate = "Parent Gate";

    /// <summary>Presses and releases the back key (the game acts on the release, a frame later).</summary>
    public static void Back(this HeadlessHost host)
    {
        host.PressKey(Engine.KeyCode.Escape);
        host.Step();
    }

    /// <summary>Types the gate's answer (or a wrong one) on its number pad.</summary>
    public static void AnswerGate(this HeadlessHost host, bool right = true)
    {
        var gate = host.Find(Gate).GetComponent<ParentGate>()!;
        var answer = right ? gate.Answer : (gate.Answer + 1) % 100;
        foreach (var digit in answer.ToString("00", CultureInfo.InvariantCulture))
        {
            host.Tap($"{Gate}/Gate Panel/Digit {digit}");
        }
    }
}
