using System.Numerics;

namespace PonySalon.Game.Core;

/// <summary>
/// A board that opened since the child last saw the map glows, chimes and has the hand pointing at
/// it once the map's overlay has gone. What the map showed is remembered for the run only: the
/// first visit of a launch shows the map as it is.
/// </summary>
public sealed class NewBoardCue : Component
{
    /// <summary>The highest board the map showed open in this run; -1 before the first visit.</summary>
    public static int seen = -1;

    public GameObject? glow;
    public GameObject? hand;

    /// <summary>The board this visit celebrates, or -1.</summary>
    public int Opened { get; private set; } = -1;

    protected override void Start()
    {
        var open = SettingsStore.GetInt(StoredKeys.MyBordNumber);
        if (seen >= 0 && open > seen && Transform.Parent?.Find($"Board {open}") is not null)
        {
            Opened = open;
            Invoke(nameof(Reveal), LoadingForEveryScene.SecondsUp);
        }
        // Progress only goes back with a fresh start: from there the boards open anew.
        seen = open;
    }

    public void Reveal()
    {
        if (Transform.Parent?.Find($"Board {Opened}") is not { } board)
        {
            return;
        }
        var at = new Vector2(board.LocalPosition.X, board.LocalPosition.Y);
        if (glow is not null)
        {
            glow.Transform.LocalPosition = new Vector3(at, 0f);
            glow.Transform.SetSiblingIndex(board.GetSiblingIndex());
            glow.SetActive(true);
        }
        if (hand is not null)
        {
            // Pointing right from the board's left, or left from its right where the left is the screen's edge.
            var left = at.X > -Screen.ReferenceWidth / 2f + 300f;
            var from = at + new Vector2(left ? -170f : 170f, 0f);
            hand.Transform.LocalPosition = new Vector3(from, 0f);
            hand.Transform.LocalScale = new Vector3(left ? 1f : -1f, 1f, 1f);
            // Its nudge goes towards the board from where it now stands.
            if (hand.GetComponent<TweenAnimation>() is { } nudge)
            {
                nudge.EndValue = new Vector3(from.X + (left ? 24f : -24f), 0f, 0f);
            }
            hand.SetActive(true);
        }
        if (AppController.isSound)
        {
            GetComponent<AudioSource>()?.Play();
        }
    }
}
