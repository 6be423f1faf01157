namespace Ostrana.Game.Services;

/// <summary>The store's in-app review: request a flow, then launch it. Whether the player rated is never told.</summary>
public interface IReviewService
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow();
}
