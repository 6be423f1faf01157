using System.Globalization;

namespace Ostrana.Game.Services;

/// <summary>
/// Shows the game's interstitials. No ad is loaded yet, so every request only records itself in
/// <see cref="Records"/> and runs its callback at once, and no flow waits for an ad that never comes.
/// </summary>
public sealed class AdController : SingletonMono<AdController>
{
    private readonly List<string> _records = [];

    /// <summary>Run after the current interstitial, or at once when none is shown.</summary>
    public Action? InterWatched;

    /// <summary>Every interstitial asked for this run, oldest first, as "interstitial {chance}".</summary>
    public IReadOnlyList<string> Records => _records;

    /// <summary>Shows the interstitial with a chance of <paramref name="adShowPossibility"/> in 100; <paramref name="callback"/> runs after it.</summary>
    public void ShowInterstitial(int adShowPossibility, Action? callback)
    {
        InterWatched = callback;
        _records.Add("interstitial " + adShowPossibility.ToString(CultureInfo.InvariantCulture));
        InterWatched?.Invoke();
    }
}
