/*
 * Creates a scene's sound object, with the controller and its main audio source side by side, and
 * loads the game, general and menu clip sets whichever scene asks for it.
 */
using Ostrana.Engine.Audio;
using Ostrana.Game.Menus;

namespace Ostrana.Game.Scenes;

/// <summary>A scene's sound controller with every clip it may play.</summary>
internal static class SoundBuilder
{
    public static SoundController Build()
    {
        var gameObject = new GameObject("Sound");
        var sound = gameObject.AddComponent<SoundController>();
        sound._mainSource = gameObject.AddComponent<AudioSource>();
        sound._gameAudioClips = SoundLibrary.GameClips();
        sound._generalAudioClips = SoundLibrary.GeneralClips();
        sound._mainMenuAudioClips = SoundLibrary.MenuClips();
        return sound;
    }
}
