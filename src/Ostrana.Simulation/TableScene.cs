using Ostrana.Engine.Picking;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Services;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Simulation;

/// <summary>One loaded scene as the player finds it: the table's registry (null off the table) and its buttons by name.</summary>
internal sealed class TableScene
{
    private readonly Dictionary<string, List<Button>> _buttons = [];

    public TableScene(EngineHost host)
    {
        foreach (var gameObject in host.World.Objects)
        {
            if (gameObject.IsAlive && gameObject.GetComponent<UserInformer>() is { } informer)
            {
                Informers.Add(informer);
            }

            if (gameObject.IsAlive && gameObject.GetComponent<SettingsController>() is { } settings)
            {
                Settings.Add(settings.GameObject);
            }

            if (gameObject.IsAlive && gameObject.GetComponent<TurnLog>() is { Panel: { } log })
            {
                Settings.Add(log);
            }

            if (gameObject.IsAlive && gameObject.GetComponent<Button>() is { } button)
            {
                if (!_buttons.TryGetValue(gameObject.Name, out var list))
                {
                    _buttons[gameObject.Name] = list = [];
                }

                list.Add(button);
            }
        }

        DiscardArea = host.World.Find("DiscardArea")?.GetComponent<BoxCollider2D>();
        Refs = References.Inst is { MainCont: not null } refs ? refs : null;
    }

    public References? Refs { get; }

    /// <summary>The question and notice pop-ups of the scene and of the run.</summary>
    public List<UserInformer> Informers { get; } = [];

    /// <summary>The screens over the table that wait for their close button: the settings and the turn log.</summary>
    public List<GameObject> Settings { get; } = [];

    /// <summary>The drop zone of the discard pile.</summary>
    public BoxCollider2D? DiscardArea { get; }

    /// <summary>Every button of the scene and of the run-long canvases, shown or not.</summary>
    public IEnumerable<Button> AllButtons => _buttons.Values.SelectMany(b => b);

    /// <summary>The shown button of that name, or null.</summary>
    public Button? Shown(string name)
    {
        if (!_buttons.TryGetValue(name, out var list))
        {
            return null;
        }

        foreach (var button in list)
        {
            if (button.GameObject.IsAlive && button.GameObject.ActiveInHierarchy)
            {
                return button;
            }
        }

        return null;
    }
}
