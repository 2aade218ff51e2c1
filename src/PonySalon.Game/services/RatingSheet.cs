using PonySalon.Game.Core;
using PonySalon.Sdk;
using PonySalon.Sdk.Review;

namespace PonySalon.Game.Services;

/// <summary>
/// The rating sheet the review service shows on the desktop, drawn by the game: five stars that fill
/// up to the one tapped, a close button, and the store page behind the parent gate. A rating is sent
/// in a grown-up's name, so the parent gate comes before the stars; a gate closed, answered wrongly or
/// resting means no sheet this time. The service only learns that the sheet was closed, and whether a
/// rating was sent.
/// </summary>
public class RatingSheet : Component, IReviewSheet
{
    private static readonly Color Unlit = new(0.5f, 0.47f, 0.58f, 0.45f);

    public List<Image> stars = [];

    /// <summary>Shown once a star has been chosen: sends the rating and closes.</summary>
    public GameObject? submit;

    /// <summary>The gate in front of the stars; without one the sheet never shows.</summary>
    public ParentGate? gate;

    private Action<bool>? closed;

    /// <summary>Stars chosen on the sheet now showing (0 before the first tap).</summary>
    public int Chosen { get; private set; }

    protected override void Awake()
    {
        ReviewManager.Sheet = this;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReviewManager.Sheet == this)
        {
            ReviewManager.Sheet = null;
        }
        // A sheet that goes with its scene is closed as far as the service is concerned.
        Finish(rated: false);
    }

    public void Show(Action<bool> whenClosed)
    {
        closed = whenClosed;
        if (gate is null || ParentGate.IsResting)
        {
            Finish(rated: false);
            return;
        }
        gate.Ask(ShowStars, () => Finish(rated: false));
    }

    private void ShowStars()
    {
        Choose(0);
        GameObject.SetActive(true);
    }

    /// <summary>A star button: lights the stars up to it.</summary>
    public void Choose(int count)
    {
        Chosen = Math.Clamp(count, 0, stars.Count);
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].Color = i < Chosen ? Color.White : Unlit;
        }
        submit?.SetActive(Chosen > 0);
    }

    /// <summary>The close button: no rating.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        Finish(rated: false);
    }

    /// <summary>The submit button, shown once a star is chosen.</summary>
    public void Submit()
    {
        GameObject.SetActive(false);
        Finish(rated: Chosen > 0);
    }

    private void Finish(bool rated)
    {
        var callback = closed;
        closed = null;
        callback?.Invoke(rated);
    }
}
