using System.Collections;
using Ostrana.Engine.Routines;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

/// <summary>The computer opponent's turn.</summary>
public sealed class BotController : Component
{
    public bool IsPlaying { get; private set; }

    /// <summary>Starts the bot's turn routine.</summary>
    public void Play() => StartRoutine(PlaceholderTurn());

    // Until the bot plays for real, its turn is a pause that hands the table straight back.
    private IEnumerator PlaceholderTurn()
    {
        IsPlaying = true;
        yield return Wait.Seconds(Constants.BOT_THINKING_TIME);
        IsPlaying = false;
        if (References.Inst?.MainCont is { } main)
        {
            main.Turn = true;
            main.ShowDeckLight(true);
        }
    }

    protected override void OnDisable() => StopAllRoutines();
}
