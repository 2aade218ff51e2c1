/*
 * Turns the text of a replay script into typed events, checking syntax and ranges before anything
 * is played. Parse walks the lines and ParseLine picks a reader by the action word; the readers
 * lean on Number, Point and Duration for their checks. The line number travels along, into the
 * events and into the FormatException that ends parsing at the first bad line. Names are not
 * looked up here, since ReplayDriver resolves them when an event is due.
 */
using System.Globalization;
using System.Numerics;
using PonySalon.Engine;

namespace PonySalon.Replay;

/// <summary>
/// Parses an input script, one event a line:
/// <c>T tap X Y</c>, <c>T down X Y</c>, <c>T move X Y</c>, <c>T up X Y</c>, <c>T tap NAME</c>, <c>T tap? NAME</c> (only if it shows),
/// <c>T drag NAME X Y D</c>, <c>T key Escape</c>, <c>T focus lost</c>, <c>T focus back</c>, <c>set KEY VALUE</c>, and a held finger:
/// <c>T press NAME|X Y</c>, <c>T moveto NAME|X Y D</c>, <c>T scrub X Y W H D</c>, <c>T release</c>, and <c>T answer gate</c>
/// (types the open parent gate's answer). Blank lines and lines
/// starting with '#' are skipped. A malformed line is an error naming its line number, and so is a
/// time or duration past a day of game time (a run must end).
/// </summary>
public static class InputScript
{
    /// <summary>
    /// Inclusive, and applied to a start time and to a duration separately: 86400 passes, 86401
    /// does not.
    /// </summary>
    public const float MaxSeconds = 24 * 60 * 60;

    /// <summary>
    /// Events come back in file order, whatever their times. ReplayDriver sorts them with a stable
    /// sort, so lines with equal times play in the order written.
    /// </summary>
    public static IReadOnlyList<ScriptEvent> Parse(string text)
    {
        var events = new List<ScriptEvent>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            // Skipped lines still advance i, so i + 1 matches the line number in the script.
            events.Add(ParseLine(i + 1, line));
        }
        return events;
    }

    private static ScriptEvent ParseLine(int number, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "set" carries no time, so it must be caught before the first word is read as one.
        if (words[0] == "set")
        {
            // The last word is the value and all between is the key: "set best score 3" gives key
            // "best score" and value 3.
            if (words.Length < 3 || !int.TryParse(words[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                throw Error(number, "expected 'set KEY VALUE' with an integer VALUE");
            }
            return new SetStored(number, string.Join(' ', words[1..^1]), value);
        }
        if (words.Length < 2)
        {
            throw Error(number, "expected a time and an action");
        }
        var time = Number(number, words[0], "time");
        if (time < 0f)
        {
            throw Error(number, "the time must not be negative");
        }
        if (time > MaxSeconds)
        {
            throw Error(number, $"the time {words[0]} is past a day ({MaxSeconds} s) of game time");
        }
        var rest = words[2..];
        // Arm order matters: two numeric words after "tap" are a point, anything else is a name.
        // "down", "move" and "up" need no guard because Point throws on a wrong word count.
        return words[1] switch
        {
            "tap" when IsPoint(rest) => new PointerAt(number, time, PointerAction.Tap, Point(number, rest)),
            "tap" when rest.Length > 0 => new TapObject(number, time, string.Join(' ', rest)),
            "tap" => throw Error(number, "expected 'T tap X Y' or 'T tap NAME'"),
            "tap?" when rest.Length > 0 && !IsPoint(rest) => new TapObject(number, time, string.Join(' ', rest), IfShown: true),
            "tap?" => throw Error(number, "expected 'T tap? NAME'"),
            "down" => new PointerAt(number, time, PointerAction.Down, Point(number, rest)),
            "move" => new PointerAt(number, time, PointerAction.Move, Point(number, rest)),
            "up" => new PointerAt(number, time, PointerAction.Up, Point(number, rest)),
            "drag" => Drag(number, time, rest),
            "key" => Key(number, time, rest),
            "press" when rest.Length > 0 => new PressAt(number, time, Target(number, rest)),
            "press" => throw Error(number, "expected 'T press NAME' or 'T press X Y'"),
            "moveto" => MoveTo(number, time, rest),
            "scrub" => Scrub(number, time, rest),
            "release" when rest.Length == 0 => new ReleaseHeld(number, time),
            "release" => throw Error(number, "expected 'T release' with nothing after it"),
            "focus" => Focus(number, time, rest),
            "answer" when rest is ["gate"] => new AnswerGate(number, time),
            "answer" => throw Error(number, "expected 'T answer gate'"),
            _ => throw Error(number, $"unknown action '{words[1]}'"),
        };
    }

    /// <summary>
    /// Reads from the end, because a name may contain spaces: "2 drag Soap Bar 300 400 0.5" gives
    /// the name "Soap Bar", the point (300, 400) and half a second.
    /// </summary>
    private static DragObject Drag(int number, float time, string[] rest)
    {
        if (rest.Length < 4)
        {
            throw Error(number, "expected 'T drag NAME X Y D'");
        }
        var to = Point(number, rest[^3..^1]);
        var duration = Duration(number, rest[^1]);
        return new DragObject(number, time, string.Join(' ', rest[..^3]), to, duration);
    }

    /// <summary>
    /// A null name marks a point target, which is how ReplayDriver tells the two apart. Callers
    /// make sure rest is not empty.
    /// </summary>
    private static FingerTarget Target(int number, string[] rest) =>
        IsPoint(rest) ? new FingerTarget(null, Point(number, rest)) : new FingerTarget(string.Join(' ', rest), default);

    private static MoveHeld MoveTo(int number, float time, string[] rest)
    {
        if (rest.Length < 2)
        {
            throw Error(number, "expected 'T moveto NAME D' or 'T moveto X Y D'");
        }
        return new MoveHeld(number, time, Target(number, rest[..^1]), Duration(number, rest[^1]));
    }

    private static ScrubHeld Scrub(int number, float time, string[] rest)
    {
        if (rest.Length != 5)
        {
            throw Error(number, "expected 'T scrub X Y W H D'");
        }
        var centre = Point(number, rest[..2]);
        var size = new Vector2(Number(number, rest[2], "W"), Number(number, rest[3], "H"));
        // Zero is allowed and keeps the finger at the centre on that axis.
        if (size.X < 0f || size.Y < 0f)
        {
            throw Error(number, "the rectangle's width and height must not be negative");
        }
        return new ScrubHeld(number, time, centre, size, Duration(number, rest[4]));
    }

    /// <summary>
    /// Zero is valid: for a drag or a move the driver then goes straight to the end point instead
    /// of dividing by the duration.
    /// </summary>
    private static float Duration(int number, string word)
    {
        var duration = Number(number, word, "duration");
        if (duration < 0f)
        {
            throw Error(number, "the duration must not be negative");
        }
        if (duration > MaxSeconds)
        {
            throw Error(number, $"the duration {word} is past a day ({MaxSeconds} s) of game time");
        }
        return duration;
    }

    private static KeyPress Key(int number, float time, string[] rest)
    {
        if (rest.Length != 1 || !Enum.TryParse<KeyCode>(rest[0], ignoreCase: false, out var key) || key == KeyCode.None)
        {
            throw Error(number, "expected 'T key KEYNAME' (for example Escape)");
        }
        return new KeyPress(number, time, key);
    }

    private static FocusChange Focus(int number, float time, string[] rest) => rest switch
    {
        ["lost"] => new FocusChange(number, time, Focused: false),
        ["back"] => new FocusChange(number, time, Focused: true),
        _ => throw Error(number, "expected 'T focus lost' or 'T focus back'"),
    };

    /// <summary>
    /// Tests only whether the words parse as numbers, so a point off the layout is reported by
    /// Point rather than taken for a name.
    /// </summary>
    private static bool IsPoint(string[] rest) =>
        rest.Length == 2 && rest.All(w => float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out _));

    private static Vector2 Point(int number, string[] rest)
    {
        if (rest.Length != 2)
        {
            throw Error(number, "expected X Y");
        }
        var point = new Vector2(Number(number, rest[0], "X"), Number(number, rest[1], "Y"));
        // Layout coordinates start at the top left and both edges count as inside;
        // ReplayDriver.ToScreen flips Y later.
        if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height)
        {
            throw Error(number, $"the point {point.X} {point.Y} is outside the {Screen.Width} x {Screen.Height} layout");
        }
        return point;
    }

    private static float Number(int number, string word, string what)
    {
        // The invariant culture reads "0.5" the same under any locale. NaN must be refused here
        // because it would pass the callers' range checks: NaN < 0 and NaN > MaxSeconds are both
        // false.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw Error(number, $"{what} '{word}' is not a number");
        }
        return value;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw" inside a switch
    /// arm too.
    /// </summary>
    private static FormatException Error(int number, string message) => new($"line {number}: {message}");
}
