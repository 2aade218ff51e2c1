namespace PonySalon.Game.Core;

/// <summary>
/// The grown-ups' door in front of every way out of the game: a sum of two two-digit numbers,
/// answered on a number pad. A child tapping at random gets through one time in a hundred at
/// best, and a wrong answer closes the gate, so guessing cannot be kept up.
/// </summary>
public class ParentGate : Component
{
    private const int AnswerDigits = 2;

    public Text? question;
    public Text? answerText;

    private Action? onPassed;
    private string typed = "";

    /// <summary>The sum being asked; 0 while the gate is closed.</summary>
    public int Answer { get; private set; }

    /// <summary>Shows the gate; <paramref name="passed"/> runs once the right answer is typed.</summary>
    public void Ask(Action passed)
    {
        var first = PonySalon.Engine.Random.Range(10, 40);
        var second = PonySalon.Engine.Random.Range(10, 40);
        // Sums from 20 to 78: always two digits to type.
        Answer = first + second;
        onPassed = passed;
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
        typed += digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowTyped();
        if (typed.Length < AnswerDigits)
        {
            return;
        }
        var passed = typed == Answer.ToString(System.Globalization.CultureInfo.InvariantCulture) ? onPassed : null;
        Close();
        passed?.Invoke();
    }

    /// <summary>The gate's close button, and the end of every answer.</summary>
    public void Close()
    {
        onPassed = null;
        Answer = 0;
        typed = "";
        GameObject.SetActive(false);
    }

    private void ShowTyped()
    {
        if (answerText is not null)
        {
            answerText.Value = string.Join(' ', typed.PadRight(AnswerDigits, '_').ToCharArray());
        }
    }
}
