using System.Globalization;

namespace PonySalon.Game.Core;

/// <summary>
/// The grown-ups' door in front of every way out of the game: a sum of two two-digit numbers,
/// answered on a number pad. The sums come from the launch's unpredictable source, so watching a
/// grown-up once does not open the next gate. A wrong answer closes the gate; after three in a row
/// it rests for a minute of game time, showing a clock instead, so tapping at random gets nowhere.
/// Entry point: <see cref="Ask"/> with what to run once a grown-up has answered.
/// </summary>
public class ParentGate : Component
{
    public const int WrongAnswersBeforeRest = 3;
    public const float RestSeconds = 60f;
    public const float RestNoticeSeconds = 2f;

    /// <summary>The gate's object name, a contract with input scripts; its pad keys are "Digit 0" to "Digit 9" and "Close".</summary>
    public const string ObjectName = "Parent Gate";

    private const int AnswerDigits = 2;

    // Kept for the run, over every gate of every scene: a scene change does not buy more guesses.
    private static int wrongInARow;
    private static double restsUntil = double.NegativeInfinity;

    /// <summary>The number pad: the parent of the "Digit N" keys.</summary>
    public Transform? pad;

    public Text? question;
    public Text? answerText;

    /// <summary>Shown for a moment instead of the gate while it rests (a clock, and a calm sound).</summary>
    public GameObject? restNotice;

    private Action? onPassed;
    private Action? onDeclined;
    private string typed = "";

    internal static void ResetToLaunch()
    {
        wrongInARow = 0;
        restsUntil = double.NegativeInfinity;
    }

    /// <summary>Three wrong answers in a row were typed less than a minute ago: no gate opens.</summary>
    public static bool IsResting => Time.UnscaledTime < restsUntil;

    /// <summary>The sum being asked; 0 while the gate is closed.</summary>
    public int Answer { get; private set; }

    /// <summary>A question is showing and waits for its answer.</summary>
    public bool IsAsking => onPassed is not null;

    /// <summary>
    /// Shows the gate with a fresh question. <paramref name="passed"/> runs once the right answer is typed;
    /// <paramref name="declined"/> runs instead when the gate is closed, answered wrongly or resting.
    /// </summary>
    public void Ask(Action passed, Action? declined = null)
    {
        if (IsResting)
        {
            ShowRestNotice();
            declined?.Invoke();
            return;
        }
        var source = PonySalon.Engine.Random.Unpredictable;
        var first = source.Range(10, 40);
        var second = source.Range(10, 40);
        // Sums from 20 to 78: always two digits to type.
        Answer = first + second;
        onPassed = passed;
        onDeclined = declined;
        typed = "";
        if (question is not null)
        {
            question.Value = $"{first} + {second} = ?";
        }
        ShowTyped();
        GameObject.SetActive(true);
    }

    /// <summary>A number-pad key.</summary>
    public void Digit(int digit)
    {
        if (onPassed is null || digit is < 0 or > 9)
        {
            return;
        }
        typed += digit.ToString(CultureInfo.InvariantCulture);
        ShowTyped();
        if (typed.Length < AnswerDigits)
        {
            return;
        }
        var right = typed == Answer.ToString(CultureInfo.InvariantCulture);
        var passed = onPassed;
        var declined = onDeclined;
        Hide();
        if (right)
        {
            wrongInARow = 0;
            passed();
            return;
        }
        if (++wrongInARow >= WrongAnswersBeforeRest)
        {
            wrongInARow = 0;
            restsUntil = Time.UnscaledTime + RestSeconds;
        }
        declined?.Invoke();
    }

    /// <summary>The gate's close button.</summary>
    public void Close()
    {
        var declined = onDeclined;
        Hide();
        declined?.Invoke();
    }

    /// <summary>Paths from the gate to the pad keys that type the answer asked now, in order ("Gate Panel/Digit 6", ...); empty while closed.</summary>
    public IReadOnlyList<string> AnswerKeys() => IsAsking && pad is not null
        ? Answer.ToString(CultureInfo.InvariantCulture).Select(c => $"{pad.Name}/Digit {c}").ToList()
        : [];

    protected override void OnDestroy()
    {
        // A gate that goes with its scene was declined.
        var declined = onDeclined;
        onPassed = null;
        onDeclined = null;
        declined?.Invoke();
    }

    private void Hide()
    {
        onPassed = null;
        onDeclined = null;
        Answer = 0;
        typed = "";
        GameObject.SetActive(false);
    }

    private void ShowRestNotice()
    {
        if (restNotice is null)
        {
            return;
        }
        // Over whatever panel the tapped button sits on, and shown again from the start, so its sound plays for each tap.
        restNotice.Transform.SetAsLastSibling();
        restNotice.SetActive(false);
        restNotice.SetActive(true);
        CancelInvoke(nameof(HideRestNotice));
        Invoke(nameof(HideRestNotice), RestNoticeSeconds);
    }

    public void HideRestNotice() => restNotice?.SetActive(false);

    private void ShowTyped()
    {
        if (answerText is not null)
        {
            answerText.Value = string.Join(' ', typed.PadRight(AnswerDigits, '_').ToCharArray());
        }
    }
}
