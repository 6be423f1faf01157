using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Melds;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Bench;

/// <summary>
/// The bot's whole turn decision without its pauses, in the order its turn routine takes it: the draw
/// or take, the meld search until nothing is left, the joker meld, the hits, the discard.
/// </summary>
public static class BotDecision
{
    /// <summary>A dealt table with the bot about to move; the host is left current.</summary>
    public static HeadlessHost Table(int seed, HandShape shape)
    {
        var host = new HeadlessHost(new EngineOptions
        {
            Scenes = GameBoot.Scenes,
            Seed = seed,
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "ostrana-bench-no-saves"),
            UsesDataFolder = false,
        });
        host.Start(GameBoot.SPLASH_SCENE);
        DataManager.Inst!.PlayerData.Stats.GamePlayed = 5;
        SessionDataContainer.Inst!.ResetGameValues();
        host.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        host.Step();
        host.RunUntil(GameBoot.IsDealComplete, 60 * 10);
        host.AdvanceSeconds(1.5f);
        var main = References.Inst!.MainCont!;
        main.Turn = false;
        var bot = References.Inst.BotCont!;
        switch (shape)
        {
            case HandShape.DeepTake:
                // Seven more cards come from deep in the pile, as after a take at its bottom.
                for (var i = 0; i < 7; i++)
                {
                    var card = main.DrawDeck[^1];
                    main.DrawDeck.RemoveAt(main.DrawDeck.Count - 1);
                    main.ThrownCards.Add(card);
                    bot.TakeCard(card);
                }

                break;
            case HandShape.WholeSuit:
                for (var i = 0; i < main.Bot.Count; i++)
                {
                    main.Bot[i].SetIdentity(i < 13 ? i : CardIdentity.FIRST_JOKER_ID + (i - 13));
                }

                break;
        }

        return host;
    }

    /// <summary>Runs the decision on the current host's table.</summary>
    public static void Run()
    {
        var refs = References.Inst!;
        var main = refs.MainCont!;
        var bot = refs.BotCont!;
        if (!bot.CheckThrown())
        {
            bot.DrawCard();
        }

        do
        {
            bot.CheckAllMelds();
        }
        while (bot.RankPoint != 0 || bot.SuitPoint != 0);

        var jokers = 0;
        while (MeldController.GetJokerCount(main.Bot) is var held && held != jokers && held > 0)
        {
            bot.Planner.CheckByRankJoker();
            bot.Planner.CheckBySuitJoker();
            bot.MeldWithJoker();
            jokers = MeldController.GetJokerCount(main.Bot);
        }

        if (bot.HasMelded)
        {
            while (bot.HitCards())
            {
            }
        }

        if (main.Bot.Count > 0)
        {
            bot.ThrowCardDecider();
        }
    }
}
