using System.Collections;
using Ostrana.Engine.Routines;

namespace Ostrana.Game.Presentation;

/// <summary>
/// The table's fold-out menu: its buttons appear one by one, stay three seconds, and fold away one by
/// one in reverse. A press while it opens or closes turns it the other way.
/// </summary>
public sealed class SandwichButtonHandler : Component
{
    internal List<GameObject> _objects = [];
    private readonly WaitSeconds _delay = Wait.Seconds(0.05f);
    private readonly WaitSeconds _stayOpenTime = Wait.Seconds(3f);

    public bool IsOpen => _objects.Count > 0 && _objects[0].ActiveSelf;

    /// <summary>Bound to the menu button.</summary>
    public void OnPressed()
    {
        StopAllRoutines();
        if (_objects.Count == 0)
        {
            return;
        }

        StartRoutine(IsOpen ? CloseButtons() : SandwichButtonPressed());
    }

    public IEnumerator SandwichButtonPressed()
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            _objects[i].SetActive(true);
            if (i < _objects.Count - 1)
            {
                yield return _delay;
            }
        }

        yield return _stayOpenTime;
        yield return CloseButtons();
    }

    public IEnumerator CloseButtons()
    {
        for (var i = _objects.Count - 1; i >= 0; i--)
        {
            _objects[i].SetActive(false);
            if (i != _objects.Count - 1)
            {
                yield return _delay;
            }
        }
    }
}
