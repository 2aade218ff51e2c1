/*
 * Pins down the replay script language by parsing text with InputScript.Parse, without starting
 * the game. One test matches a script using each kind of line against the exact list of events;
 * the other feeds in malformed lines and checks the line number and the reason in the error.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Replay;

namespace PonySalon.Tests;

public sealed class InputScriptTests
{
    [Fact]
    public void Every_kind_of_line_parses_with_names_that_contain_spaces()
    {
        // Names may contain spaces and digits, so numbers are told apart by place and form: "tap
        // 640 360" is a point while "tap Board 0" is an object, and a drag's last three words are
        // X, Y and duration, leaving "Shower Tool" as the name.
        var events = InputScript.Parse("""
            # set-up
            set MyBordNumber 4
            set makeup/blush/Blush 1 1

            0.5 tap 640 360
            1 tap Board 0
            1.25 down 10 20
            1.5 move 30.5 40
            1.75 up 30 40
            2 drag Shower Tool 700 300 1.5
            3 key Escape
            3.5 tap Menu/Play
            4 focus lost
            4.5 focus back
            5 tap? Sdk Test Ad Close
            6 answer gate
            """);

        Assert.Equal<ScriptEvent>(
        [
            new SetStored(2, "MyBordNumber", 4),
            new SetStored(3, "makeup/blush/Blush 1", 1),
            new PointerAt(5, 0.5f, PointerAction.Tap, new Vector2(640, 360)),
            new TapObject(6, 1f, "Board 0"),
            new PointerAt(7, 1.25f, PointerAction.Down, new Vector2(10, 20)),
            new PointerAt(8, 1.5f, PointerAction.Move, new Vector2(30.5f, 40)),
            new PointerAt(9, 1.75f, PointerAction.Up, new Vector2(30, 40)),
            new DragObject(10, 2f, "Shower Tool", new Vector2(700, 300), 1.5f),
            new KeyPress(11, 3f, KeyCode.Escape),
            new TapObject(12, 3.5f, "Menu/Play"),
            new FocusChange(13, 4f, Focused: false),
            new FocusChange(14, 4.5f, Focused: true),
            new TapObject(15, 5f, "Sdk Test Ad Close", IfShown: true),
            new AnswerGate(16, 6f),
        ], events);
    }

    /// <summary>
    /// The number is the line expected in the error: a leading line break or comment moves it to 2.
    /// A day is 86,400 seconds, so 86401 is just past it, and the limit holds for a drag's duration
    /// as well as for times. Unlike tap, "tap?" takes only a name, so coordinates are refused.
    /// </summary>
    [Theory]
    [InlineData("1 jump 3 4", 1, "unknown action")]
    [InlineData("x tap 3 4", 1, "time 'x'")]
    [InlineData("-1 tap 3 4", 1, "negative")]
    [InlineData("\n1 down 3", 2, "expected X Y")]
    [InlineData("1 tap 2000 4", 1, "outside")]
    [InlineData("1 drag Comb 3 4", 1, "T drag NAME X Y D")]
    [InlineData("1 key Banana", 1, "KEYNAME")]
    [InlineData("set Coins lots", 1, "integer")]
    [InlineData("1 tap", 1, "T tap X Y")]
    [InlineData("1 tap? 3 4", 1, "T tap? NAME")]
    [InlineData("1", 1, "expected a time and an action")]
    [InlineData("# a comment\n1e30 tap 3 4", 2, "past a day")]
    [InlineData("86401 key Escape", 1, "past a day")]
    [InlineData("1 drag Comb 3 4 1e30", 1, "duration 1e30 is past a day")]
    [InlineData("1 focus sideways", 1, "T focus lost")]
    [InlineData("1 answer door", 1, "T answer gate")]
    public void A_malformed_line_is_an_error_naming_its_line_number(string script, int line, string message)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(script));
        Assert.StartsWith($"line {line}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
