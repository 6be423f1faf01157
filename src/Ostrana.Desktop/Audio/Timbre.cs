namespace Ostrana.Desktop.Audio;

/// <summary>Partial sets for the pitched voices.</summary>
internal static class Timbre
{
    // Struck-bar chime: slightly stretched upper partials give the bell colour, and they die fast
    // so the note settles into a clean sine.
    public static readonly Partial[] Chime =
    [
        new(1f, 1f, 1f),
        new(2f, 0.42f, 1.6f),
        new(3.01f, 0.16f, 2.4f),
        new(4.23f, 0.09f, 3.5f),
        new(5.43f, 0.04f, 5f),
    ];

    // Warm, rounded note for phrases that must not sound harsh.
    public static readonly Partial[] Soft =
    [
        new(1f, 1f, 1f),
        new(2f, 0.22f, 1.5f),
        new(3f, 0.06f, 2.2f),
    ];

    // Glassy sparkle: fundamental plus a ringing fourth partial.
    public static readonly Partial[] Glass =
    [
        new(1f, 1f, 1f),
        new(2.76f, 0.3f, 2f),
        new(5.4f, 0.12f, 3f),
    ];
}
