namespace Ostrana.Desktop.Audio;

/// <summary>The game's sound effects, synthesised on demand as mono 16-bit PCM.</summary>
public static class SoundSynth
{
    public const int SAMPLE_RATE = 44100;

    private static readonly ClipRecipe[] _recipes =
    [
        new("Card_Draw", CardClips.CardDraw, 10000f),
        new("Take_Thrown", CardClips.TakeThrown, 8000f),
        new("Meld", ChimeClips.Meld, 10000f),
        new("Discard", CardClips.Discard, 7000f),
        new("Hit", ChimeClips.Hit, 11000f),
        new("Card_Sort", CardClips.CardSort, 9000f),
        new("OpenPopUp", ChimeClips.OpenPopUp, 6000f),
        new("Game_Win", ChimeClips.GameWin, 10000f),
        new("Game_Lose", ChimeClips.GameLose, 5000f),
        new("Round_End", ChimeClips.RoundEnd, 9000f),
        new("Deal_Cards", CardClips.DealCards, 10000f),
        // A pure tone at -3 dBFS drowns out everything else; the coin sits a little lower.
        new("Buy_Or_Activate", ChimeClips.BuyOrActivate, 12000f, -5f),
        new("AvatarChanged", ChimeClips.AvatarChanged, 9000f),
    ];

    /// <summary>Every clip name <see cref="Render"/> knows.</summary>
    public static IReadOnlyList<string> ClipNames { get; } = Array.AsReadOnly(Array.ConvertAll(_recipes, r => r.Name));

    /// <summary>Renders a clip filling exactly round(lengthSeconds × SAMPLE_RATE) samples,
    /// silent at both ends and peaking near -3 dBFS. The same arguments always give the same samples.</summary>
    public static short[] Render(string clipName, float lengthSeconds)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        if (!float.IsFinite(lengthSeconds) || lengthSeconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "Clip length must be a finite number of seconds, zero or more.");
        }

        var recipe = Array.Find(_recipes, r => r.Name == clipName)
            ?? throw new ArgumentException($"No sound is synthesised for clip '{clipName}'.", nameof(clipName));

        var mix = new SynthBuffer((int)Math.Round((double)lengthSeconds * SAMPLE_RATE), SAMPLE_RATE);
        recipe.Compose(mix);
        return Mastering.ToPcm(mix.Samples, SAMPLE_RATE, recipe.LowPassHz, recipe.PeakDb);
    }
}
