/*
 * Lists the newest entries of an SdkEventLog in a text panel that starts hidden at the top left.
 * The log's Appended event and Toggle only set a dirty flag; Refresh, which the owner has to call
 * repeatedly, does the work when the flag is set and the root is active. It formats the tail of
 * the log into one string, assigns it to the text and then resizes the panel to fit.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Rendering;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// The developer overlay (toggled with F9): the latest analytics and attribution calls, newest last, drawn above
/// everything. Its text is rebuilt only when it is visible and a call arrived.
/// </summary>
public sealed class EventOverlay
{
    /// <summary>The sorting order of its canvas: above the test ads.</summary>
    public const int SortingOrder = FullScreenOverlay.SortingOrder + 100;

    private const float Width = 860f;
    private const float Padding = 12f;

    private readonly SdkEventLog log;
    private readonly int lines;
    private readonly GameObject root;
    private readonly Image panel;
    private readonly Text text;
    private readonly StringBuilder builder = new();
    private bool dirty = true;

    internal EventOverlay(SdkEventLog log, int lines)
    {
        this.log = log;
        // At least one event stays listed even when zero or a negative count is passed.
        this.lines = Math.Max(1, lines);
        var canvas = UiBuilder.PersistentOverlay("Sdk Event Overlay", SortingOrder);
        root = canvas.GameObject;
        panel = UiBuilder.Panel(root.Transform, "Sdk Event Panel", new Color(0.1f, 0.08f, 0.14f, 0.78f),
            new Vector2(10, -10), new Vector2(Width, 50), UiAnchor.TopLeft);
        panel.RaycastTarget = false;
        text = GameObject.CreateUI("Sdk Event Lines", panel.Transform).AddComponent<Text>();
        text.FontSize = 18;
        text.Color = new Color(0.95f, 0.95f, 1f);
        text.Alignment = TextAnchor.UpperLeft;
        text.RaycastTarget = false;
        text.RectTransform.Stretch(Padding, Padding, Padding, Padding);
        // An append only marks the text stale, so a burst of calls between two refreshes costs one
        // rebuild.
        log.Appended += _ => dirty = true;
        root.SetActive(false);
    }

    public bool IsVisible => root.ActiveSelf;

    /// <summary>What the overlay lists (refreshed on the next frame after a call).</summary>
    public string Text => text.Value;

    internal void Toggle()
    {
        root.SetActive(!root.ActiveSelf);
        dirty = true;
    }

    internal void Remove() => GameObject.Destroy(root);

    internal void Refresh()
    {
        // While hidden, the flag stays set, so calls logged in the meantime appear at the first
        // refresh after showing.
        if (!dirty || !root.ActiveSelf)
        {
            return;
        }
        dirty = false;
        builder.Clear();
        builder.Append("SDK events (F9)");
        var events = log.Events;
        // Starts at the tail: with 30 events and 12 lines, indices 18 to 29 are written; with
        // fewer events than lines it starts at 0.
        for (var i = Math.Max(0, events.Count - lines); i < events.Count; i++)
        {
            builder.Append('\n');
            Describe(events[i], builder);
        }
        text.Value = builder.ToString();
        FitPanel();
    }

    /// <summary>The panel's height from the text as laid out: wrapped lines count, not events.</summary>
    private void FitPanel()
    {
        // Measures with the same font size and inner width (860 - 2 * 12 = 836) that the stretched
        // text has, so the wrapping matches. The heading counts as a line too, and half a font
        // size is added as slack.
        var measure = EngineRuntime.Current.MeasureText;
        var count = TextWrapping.Lines(text.Value, text.FontSize, Width - 2 * Padding, measure).Count;
        var height = count * text.FontSize * TextWrapping.LineHeight + 2 * Padding + text.FontSize * 0.5f;
        panel.RectTransform.SizeDelta = new Vector2(Width, height);
    }

    /// <summary>The panel's height in reference pixels.</summary>
    internal float PanelHeight => panel.RectTransform.SizeDelta.Y;

    /// <summary>
    /// Writes one event as time, SDK, call and then name=value pairs. A field holding a list is
    /// written one level deep, as in size={w: 320, h: 50}.
    /// </summary>
    private static void Describe(SdkEvent entry, StringBuilder line)
    {
        line.Append(entry.Time.ToString("0.0", CultureInfo.InvariantCulture)).Append("  ")
            .Append(entry.Sdk).Append(' ').Append(entry.Call);
        foreach (var field in entry.Fields)
        {
            line.Append(' ').Append(field.Name).Append('=');
            if (field.Value is IReadOnlyList<SdkEventField> nested)
            {
                line.Append('{');
                for (var i = 0; i < nested.Count; i++)
                {
                    line.Append(i == 0 ? "" : ", ").Append(nested[i].Name).Append(": ").Append(Format(nested[i].Value));
                }
                line.Append('}');
            }
            else
            {
                line.Append(Format(field.Value));
            }
        }
    }

    private static string Format(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
}
