/*
 * Opens the web address behind each button, with every address read from one WebLinks object.
 * StoreLinks lists the game addresses in the order that OnGamePressed indexes, so a button's index
 * must match its position there.
 */
using Ostrana.Engine.Storage;

namespace Ostrana.Game.Menus;

/// <summary>The about panel's links, each opened in the browser.</summary>
public sealed class AboutController : Component
{
    internal WebLinks _links = null!;

    public IReadOnlyList<string> StoreLinks => [.. _links.StoreLinks.Select(game => game.Url)];

    public void OnLogoPressed() => Application.OpenUrl(_links.Website);

    public void OnGamePressed(int index)
    {
        // An index with no game is ignored.
        if (index >= 0 && index < _links.StoreLinks.Count)
        {
            Application.OpenUrl(_links.StoreLinks[index].Url);
        }
    }

    public void OnMoreGamesPressed() => Application.OpenUrl(_links.DeveloperPage);

    public void OnFacebookPressed() => Application.OpenUrl(_links.Facebook);

    public void OnTwitterPressed() => Application.OpenUrl(_links.Twitter);

    public void OnInstagramPressed() => Application.OpenUrl(_links.Instagram);
}
