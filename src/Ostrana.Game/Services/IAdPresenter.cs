namespace Ostrana.Game.Services;

/// <summary>What puts a house ad on screen and tells when the player is done with it.</summary>
public interface IAdPresenter
{
    /// <summary>Shows <paramref name="ad"/>; <paramref name="earned"/> runs when a rewarded one was watched to the end, <paramref name="closed"/> when it goes.</summary>
    bool Present(HouseAd ad, Action earned, Action closed);
}
