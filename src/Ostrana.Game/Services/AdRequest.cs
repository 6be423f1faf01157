namespace Ostrana.Game.Services;

/// <summary>What an ad load asks for; <see cref="Extras"/> carries the network's flags, such as "npa" = "1" for non-personalised ads.</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);

    public AdRequest AddExtra(string key, string value)
    {
        Extras[key] = value;
        return this;
    }
}
