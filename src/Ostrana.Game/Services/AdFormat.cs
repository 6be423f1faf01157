/*
 * Selects which kind of ad IAdService.Create makes for AdController.
 */
namespace Ostrana.Game.Services;

public enum AdFormat
{
    Interstitial = 0,
    Rewarded = 1,
}
