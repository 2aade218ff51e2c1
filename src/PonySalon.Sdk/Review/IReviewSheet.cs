namespace PonySalon.Sdk.Review;

/// <summary>Where the desktop shows the rating sheet: the game draws it and says when the player closed it,
/// and whether a rating was sent.</summary>
public interface IReviewSheet
{
    void Show(Action<bool> closed);
}
