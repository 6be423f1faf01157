namespace Ostrana.Game.Services;

/// <summary>What shows the rating panel; <c>answered</c> gets the stars given, or null when the player declined.</summary>
public interface IReviewPresenter
{
    bool Present(Action<int?> answered);
}
