using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>The last thing done at the table, kept cheaply and told only when a check fails.</summary>
public readonly record struct PlayerAction(string Verb, string? Target = null, int CardId = -1)
{
    public static PlayerAction On(string verb, Card card) => new(verb, card.GameObject.Name, card.CardID);

    public override string ToString() => (Target, CardId) switch
    {
        (null, _) => Verb,
        (_, < 0) => $"{Verb} {Target}",
        _ => $"{Verb} {Target} (id {CardId})",
    };
}
