using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// Books every card as it reaches a meld, to the side whose hand it left, and holds the scoreboard to
/// that: during the round its points are what each side melded and hit, at the end that less the
/// cards left in the hand.
/// </summary>
internal sealed class RoundLedger
{
    // The hands as the last look saw them: a card new to the melds came from one of them.
    private readonly List<Card> _hand = new(CardIdentity.DECK_SIZE);
    private readonly List<Card> _bot = new(CardIdentity.DECK_SIZE);
    private readonly HashSet<Card> _melded = new(CardIdentity.DECK_SIZE);
    private bool _ended;

    public int UserMelded { get; private set; }
    public int BotMelded { get; private set; }

    public void Reset()
    {
        _hand.Clear();
        _bot.Clear();
        _melded.Clear();
        UserMelded = 0;
        BotMelded = 0;
        _ended = false;
    }

    /// <summary>Books what reached the melds since the last look and compares the running round points.</summary>
    public void Observe(References refs)
    {
        var main = refs.MainCont!;
        if (main.DealtCardCount < MainController.DEALT_CARDS)
        {
            return;
        }

        var inMelds = 0;
        if (refs.HitCont is { } hits)
        {
            foreach (var meld in hits.AllMelds)
            {
                inMelds += meld.MeldData.MeldedCards.Count;
            }

            if (inMelds != _melded.Count)
            {
                Book(hits, main);
            }
        }

        _hand.Clear();
        _hand.AddRange(main.Hand);
        _bot.Clear();
        _bot.AddRange(main.Bot);
        if (_ended || SessionDataContainer.Inst?.ScoreData is not { } score || score.UserRoundPoints.Count == 0)
        {
            return;
        }

        if (score.UserRoundPoints[^1] != UserMelded || score.BotRoundPoints[^1] != BotMelded)
        {
            throw new InvariantViolation(
                $"the round's points are {score.UserRoundPoints[^1]} and {score.BotRoundPoints[^1]}, but the player melded and hit {UserMelded} and the bot {BotMelded}");
        }
    }

    private void Book(HitController hits, MainController main)
    {
        var count = 0;
        foreach (var meld in hits.AllMelds)
        {
            foreach (var card in meld.MeldData.MeldedCards)
            {
                count++;
                if (!_melded.Add(card))
                {
                    continue;
                }

                var byUser = _hand.Contains(card) || (!_bot.Contains(card) && main.Turn);
                if (byUser)
                {
                    UserMelded += card.Point;
                }
                else
                {
                    BotMelded += card.Point;
                }
            }
        }

        if (count != _melded.Count)
        {
            throw new InvariantViolation($"{_melded.Count - count} cards left the melds");
        }
    }

    /// <summary>At the round's end: each side's points are its melds and hits less its hand; the totals are the sums of the rounds.</summary>
    public void CheckEnd(References refs, Card? held)
    {
        _ended = true;
        Observe(refs);
        var main = refs.MainCont!;
        var score = SessionDataContainer.Inst!.ScoreData;
        var round = main.IsGameOver ? score.UserRoundPoints.Count - 1 : score.UserRoundPoints.Count - 2;
        var userHand = Sum(main.Hand);
        if (held is not null && !main.Hand.Contains(held) && held.GameObject.Tag == "MyCard")
        {
            userHand += held.Point;
        }

        var user = UserMelded - userHand;
        var bot = BotMelded - Sum(main.Bot);
        if (round < 0 || score.UserRoundPoints[round] != user || score.BotRoundPoints[round] != bot)
        {
            throw new InvariantViolation(
                $"the round was scored {Entry(score.UserRoundPoints, round)} and {Entry(score.BotRoundPoints, round)}, but melds, hits and hands make {user} and {bot}");
        }

        if (score.UserTotalPoint != SumTo(score.UserRoundPoints, round) || score.BotTotalPoint != SumTo(score.BotRoundPoints, round))
        {
            throw new InvariantViolation($"the totals {score.UserTotalPoint} and {score.BotTotalPoint} are not the sums of the rounds");
        }
    }

    private static int Sum(List<Card> cards)
    {
        var sum = 0;
        foreach (var card in cards)
        {
            sum += card.Point;
        }

        return sum;
    }

    private static int SumTo(List<int> points, int last)
    {
        var sum = 0;
        for (var i = 0; i <= last; i++)
        {
            sum += points[i];
        }

        return sum;
    }

    private static string Entry(List<int> points, int index) => index >= 0 && index < points.Count ? points[index].ToString(System.Globalization.CultureInfo.InvariantCulture) : "nothing";
}
