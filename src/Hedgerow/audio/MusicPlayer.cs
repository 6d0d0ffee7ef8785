using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Audio;

/// <summary>
/// The scene's one music track: starts the scene's track on first activation,
/// and fades out and releases the current track before another starts or the
/// game leaves the scene.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    private const string MainMenuEvent = "event:/Music/MainMenu";
    private const string GameplayEvent = "event:/Music/Gameplay";
    private const string GameOverEvent = "event:/Music/GameOver";

    public CurrentScene currentScene = CurrentScene.MainMenu;

    /// <summary>The track now playing or last played in this scene; null before the first.</summary>
    private IAudioEventInstance? musicInstance;

    private CoreController? _coreController;

    protected override void Awake() =>
        _coreController = CoreController.Find(World);

    protected override void Start()
    {
        switch (currentScene)
        {
            case CurrentScene.Gameplay:
                PlayMusicGameplay();
                break;
            case CurrentScene.MainMenu:
                PlayMusicMenu();
                break;
        }
    }

    public void PlayMusicMenu() => PlayMusic(MainMenuEvent);

    public void PlayMusicGameplay() => PlayMusic(GameplayEvent);

    public void PlayMusicGameOver() => PlayMusic(GameOverEvent);

    /// <summary>Fades the current track out and releases it; does nothing when there is none.</summary>
    public void EndMusic()
    {
        var instance = musicInstance;
        if (instance is null || instance.IsReleased)
        {
            return;
        }

        instance.Stop(allowFadeOut: true);
        instance.Release();
    }

    private void PlayMusic(string eventPath)
    {
        EndMusic();
        _coreController?.soundPlayer?.UpdateSoundbedMusicVolume();
        musicInstance = Services.Audio.CreateInstance(eventPath);
        musicInstance.Start();
    }
}
