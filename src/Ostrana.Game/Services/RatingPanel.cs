using Ostrana.Game.Services.Local;

namespace Ostrana.Game.Services;

/// <summary>The store's review as an in-game panel: one to five stars, or not now.</summary>
public sealed class RatingPanel : SingletonMono<RatingPanel>, IReviewPresenter
{
    internal GameObject? _root;

    private Action<int?>? _answered;

    public bool IsOpen => _answered is not null;

    protected override void InitOnAwake()
    {
        if (GameServices.Current.Review is LocalReviewService service)
        {
            service.Presenter = this;
        }
    }

    public bool Present(Action<int?> answered)
    {
        if (_answered is not null || _root is null)
        {
            return false;
        }

        _answered = answered;
        _root.SetActive(true);
        return true;
    }

    /// <summary>A star button: the player gives <paramref name="stars"/>.</summary>
    public void Rate(int stars) => Answer(stars);

    public void NotNow() => Answer(null);

    private void Answer(int? stars)
    {
        var answered = _answered;
        _answered = null;
        _root?.SetActive(false);
        answered?.Invoke(stars);
    }
}
