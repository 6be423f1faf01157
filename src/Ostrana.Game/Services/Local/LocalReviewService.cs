using System.Globalization;
using Ostrana.Engine.Storage;

namespace Ostrana.Game.Services.Local;

/// <summary>
/// The store's review on this machine: an in-game panel of one to five stars. The answer is kept in
/// a small file (none: in memory), as the store would keep the review; once given, the flow shows
/// nothing again, as the store's does. Failing to store it loses the stars only.
/// </summary>
public sealed class LocalReviewService(string? path) : IReviewService
{
    public const string FILE_NAME = "review.txt";

    private int? _stars = Read(path);

    /// <summary>Shows the panel; until one is set, the flow cannot start.</summary>
    public IReviewPresenter? Presenter { get; set; }

    /// <summary>The stars given, if the player has rated.</summary>
    public int? Stars => _stars;

    public ReviewOperation RequestReviewFlow()
    {
        var operation = new ReviewOperation();
        operation.Complete(Presenter is null ? "The review panel is not available." : null);
        return operation;
    }

    public ReviewOperation LaunchReviewFlow()
    {
        var operation = new ReviewOperation();
        if (_stars is not null || Presenter is null || !Presenter.Present(stars => Answered(stars, operation)))
        {
            operation.Complete();
        }

        return operation;
    }

    private void Answered(int? stars, ReviewOperation operation)
    {
        if (stars is { } given)
        {
            _stars = Math.Clamp(given, 1, 5);
            Store(path, _stars.Value);
        }

        operation.Complete();
    }

    private static int? Read(string? path)
    {
        try
        {
            return path is not null && File.Exists(path) && new FileInfo(path).Length < 16
                && int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var stars) && stars is >= 1 and <= 5
                ? stars
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Store(string? path, int stars)
    {
        if (path is null)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(stars.ToString(CultureInfo.InvariantCulture)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
