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
        // One look at each component, the first of each kind on an object: a new round rebuilds over a thousand objects.
        foreach (var gameObject in host.World.Objects)
        {
            if (!gameObject.IsAlive)
            {
                continue;
            }

            var (informer, settings, log, button) = (false, false, false, false);
            var components = gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case UserInformer found when !informer:
                        informer = true;
                        Informers.Add(found);
                        break;
                    case SettingsController found when !settings:
                        settings = true;
                        Settings.Add(found.GameObject);
                        break;
                    case TurnLog found when !log:
                        log = true;
                        if (found.Panel is { } panel)
                        {
                            Settings.Add(panel);
                        }

                        break;
                    case Button found when !button:
                        button = true;
                        if (!_buttons.TryGetValue(gameObject.Name, out var list))
                        {
                            _buttons[gameObject.Name] = list = [];
                        }

                        list.Add(found);
                        break;
                }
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
