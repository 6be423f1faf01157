using Ostrana.Engine.Input;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Tweens;
using Ostrana.Engine.UI;

namespace Ostrana.Game.Menus;

/// <summary>
/// A pager: each direct child of the content is a page; the arrows slide the next or previous page
/// in while the current one slides out, and a row of dots marks the page in view.
/// </summary>
public sealed class PageSnapper : Component
{
    internal RectTransform _content = null!;
    internal Button _nextButton = null!;
    internal Button _previousButton = null!;
    internal Image[] _pageIcons = [];

    /// <summary>Entry 0 the dot of a page not shown, entry 1 the dot of the page shown.</summary>
    internal Sprite[] _pageIconSprites = [];

    private RectTransform[] _pages = [];
    private Vector2 _leftPosition;
    private Vector2 _centerPosition;
    private Vector2 _rightPosition;
    private int _currentPage;
    private bool _isAnimating;
    internal float _animTime = 0.2f;

    /// <summary>Once the keyboard's focus is on a control, the arrows are the focus's.</summary>
    internal KeyNavigator? _keys;

    private Action? _slidNext;
    private Action? _slidPrevious;

    public int CurrentPage => _currentPage;

    public IReadOnlyList<RectTransform> Pages => _pages;

    protected override void Awake()
    {
        _slidNext = () => SetNewValues(true);
        _slidPrevious = () => SetNewValues(false);
    }

    protected override void Start()
    {
        var t = _content.Transform;
        _pages = new RectTransform[t.ChildCount];
        for (var i = 0; i < _pages.Length; i++)
        {
            _pages[i] = t.GetChild(i).GameObject.GetComponent<RectTransform>()!;
        }

        _currentPage = 0;
        var width = _content.LocalRect.Width;
        _centerPosition = Vector2.Zero;
        _leftPosition = new Vector2(-1.5f * width, 0);
        _rightPosition = new Vector2(1.5f * width, 0);
        for (var i = 1; i < _pages.Length; i++)
        {
            _pages[i].GameObject.SetActive(false);
            _pages[i].AnchoredPosition = _rightPosition;
            SetDot(i, false);
        }

        if (_pages.Length > 0)
        {
            _pages[0].GameObject.SetActive(true);
            SetDot(0, true);
            _pages[0].AnchoredPosition = _centerPosition;
        }

        _previousButton.Interactable = false;
        _nextButton.Interactable = _pages.Length > 1;
    }

    // On the desktop the arrow keys turn the pages as the arrow buttons do.
    protected override void Update()
    {
        if (_keys?.Focused is not null)
        {
            return;
        }

        if (PointerInput.GetKeyDown(Key.Right))
        {
            OnNextPage();
        }
        else if (PointerInput.GetKeyDown(Key.Left))
        {
            OnPreviousPage();
        }
    }

    public void OnNextPage()
    {
        if (_isAnimating || _currentPage + 1 >= _pages.Length)
        {
            return;
        }

        Slide(_currentPage + 1, _leftPosition, _slidNext!);
    }

    public void OnPreviousPage()
    {
        if (_isAnimating || _currentPage <= 0)
        {
            return;
        }

        Slide(_currentPage - 1, _rightPosition, _slidPrevious!);
    }

    /// <summary>Ends a slide: the page that left is hidden and the arrows follow the new page.</summary>
    public void SetNewValues(bool isIncreased)
    {
        _pages[_currentPage].GameObject.SetActive(false);
        if (isIncreased)
        {
            _currentPage++;
            _previousButton.Interactable = true;
            if (_currentPage == _pages.Length - 1)
            {
                _nextButton.Interactable = false;
            }
        }
        else
        {
            _currentPage--;
            _nextButton.Interactable = true;
            if (_currentPage == 0)
            {
                _previousButton.Interactable = false;
            }
        }

        _isAnimating = false;
    }

    private void Slide(int incoming, Vector2 outgoingTo, Action completed)
    {
        var current = _pages[_currentPage];
        var next = _pages[incoming];
        next.GameObject.SetActive(true);
        SetDot(_currentPage, false);
        SetDot(incoming, true);
        _isAnimating = true;
        current.Transform.TweenLocalMove(At(current, outgoingTo), _animTime);
        next.Transform.TweenLocalMove(At(next, _centerPosition), _animTime).OnComplete(completed);
    }

    private static Vector3 At(RectTransform page, Vector2 anchored) => new(anchored, page.Transform.LocalPosition.Z);

    private void SetDot(int page, bool shown)
    {
        if (page < _pageIcons.Length && _pageIconSprites.Length > 1)
        {
            _pageIcons[page].Sprite = _pageIconSprites[shown ? 1 : 0];
        }
    }
}
