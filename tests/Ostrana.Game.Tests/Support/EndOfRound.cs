using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Ostrana.Game.Table;

namespace Ostrana.Game.Tests.Support;

/// <summary>Ends a round with chosen points, and finds and taps the UI of the panels that follow.</summary>
internal static class EndOfRound
{
    /// <summary>
    /// Lets the table start, empties both hands, so nothing is subtracted, sets the round's points,
    /// scores the round and runs the frame in which the panel that opened sets itself up.
    /// </summary>
    public static void Finish(GameTestHost game, int userPoints, int botPoints)
    {
        game.Host.Step();
        var main = game.Main;
        main.Hand.Clear();
        main.Bot.Clear();
        var score = SessionDataContainer.Inst!.ScoreData;
        score.UserRoundPoints[^1] = userPoints;
        score.BotRoundPoints[^1] = botPoints;
        main.End();
        game.Host.Step();
    }

    /// <summary>The first object of that name under <paramref name="root"/>, active or not.</summary>
    public static GameObject Find(GameObject root, string name) =>
        FindIn(root.Transform, name) ?? throw new InvalidOperationException($"'{root.Name}' holds no '{name}'.");

    public static void Tap(this HeadlessHost host, GameObject uiObject) =>
        host.TapScreen(uiObject.GetComponent<RectTransform>()!.GetScreenRect().Center);

    private static GameObject? FindIn(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }

            if (FindIn(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
