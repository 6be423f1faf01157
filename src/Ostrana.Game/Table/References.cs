/*
 * Gives a scene's controllers one static point of lookup. Awake puts the first live registry in
 * the host-local slot, and callers reach the others through Inst and its fields. Inst hides a
 * registry whose object is no longer alive, so lookups can yield null between scenes; the fields
 * are nullable too.
 */
using Ostrana.Game.Bot;
using Ostrana.Game.Melds;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Services;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Table;

/// <summary>The registry through which a scene's controllers reach each other; one per scene.</summary>
public sealed class References : Component
{
    private static readonly HostLocal<References> _inst = new();

    /// <summary>The scene's notice and question pop-up.</summary>
    public GeneralPopup? InfoPopUp;
    public SoundController? SoundCont;
    public MainController? MainCont;
    public CanvasController? CanvCont;
    public LoadGame? LoadGameCont;
    public HandController? HandCont;
    public MovementController? MoveCont;
    public BotController? BotCont;
    public MeldController? MeldCont;
    public TakeThrownController? TakeThrownCont;
    public HitController? HitCont;
    public ThemeController? ThemeCont;
    public DiscardCardHighlightController? DiscardHighlightCont;
    public DiscardPileController? DiscardPileCont;
    public RateUsController? RateUsCont;
    public JokerSelectionHandler? JokerSelectionPopUp;
    public AvatarPanel? AvatarPanel;
    public PlayerAvatarHandler? AvatarHandler;

    /// <summary>The bot's meld area.</summary>
    public MeldingFieldController? BotMeldField;

    /// <summary>The registry of the current scene, or null.</summary>
    public static References? Inst => _inst.Value is { } value && value.GameObject.IsAlive ? value : null;

    protected override void Awake()
    {
        var current = _inst.Value;
        // Nothing here empties the slot when a scene goes, so a dead or destroyed holder must give
        // way, or the next scene's registry would destroy itself.
        if (current is null || !current.GameObject.IsAlive || current.GameObject.IsDestroyed)
        {
            _inst.Value = this;
        }
        else if (current != this)
        {
            // Takes the whole game object, including its other components.
            GameObject.Destroy(GameObject);
        }
    }
}
