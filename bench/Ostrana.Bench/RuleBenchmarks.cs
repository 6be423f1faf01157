/*
 * Times two table rules inside a headless game: the meld check and the colour framing of the hand.
 * Setup runs once for each benchmark, plays up to a finished deal, then overwrites card identities
 * so that the rules start from fixed cards whatever was dealt. The benchmark methods only call the
 * controllers Setup left in the fields, and Cleanup disposes the host.
 */
using BenchmarkDotNet.Attributes;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Melds;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Bench;

/// <summary>The rules that run on every change of the selection or the hand, at their worst case.</summary>
[MemoryDiagnoser]
public class RuleBenchmarks
{
    private HeadlessHost _host = null!;
    private MeldController _meld = null!;
    private HandController _hand = null!;

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ostrana-bench", Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, Seed = 1, PersistentDataPath = dir, UsesDataFolder = false });
        _host.Start(GameBoot.SPLASH_SCENE);
        DataManager.Inst!.PlayerData.Stats.GamePlayed = 5;
        SessionDataContainer.Inst!.ResetGameValues();
        _host.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        _host.Step(2);
        var refs = References.Inst!;
        _host.RunUntil(() => refs.MainCont!.DealtCardCount == MainController.DEALT_CARDS);
        var main = refs.MainCont!;

        // Eleven clubs and both jokers: the two-joker search over every pair of places.
        _meld = refs.MeldCont!;
        var selection = main.Deck.Take(13).ToList();
        for (var i = 0; i < 11; i++)
        {
            selection[i].SetIdentity(i);
        }

        selection[11].SetIdentity(52);
        selection[12].SetIdentity(53);
        _meld._clickedCards = selection;

        // A twenty-card hand of runs and sets.
        _hand = refs.HandCont!;
        // Each card leaves the end of the draw deck as it joins the hand, so it is never in both
        // lists.
        while (main.Hand.Count < 20)
        {
            main.Hand.Add(main.DrawDeck[^1]);
            main.DrawDeck.RemoveAt(main.DrawDeck.Count - 1);
        }

        // With 13 identities to a suit, 17, 30 and 43 all leave 4 when divided by 13 and form a
        // set, as 10, 36 and 49 do with 10; 0 to 3 and 20 to 23 are runs.
        int[] ids = [0, 1, 2, 3, 17, 30, 43, 20, 21, 22, 23, 40, 41, 42, 10, 23 + 13, 49, 5, 6, 7];
        for (var i = 0; i < 20; i++)
        {
            main.Hand[i].SetIdentity(ids[i]);
        }
    }

    [Benchmark]
    public void CheckMeldThirteenCardsTwoJokers() => _meld.CheckMeld();

    [Benchmark]
    public void ArrangeColorFramesTwentyCards() => _hand.ArrangeColorFrames();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
