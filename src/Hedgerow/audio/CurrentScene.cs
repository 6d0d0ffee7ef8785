namespace Hedgerow.Audio;

/// <summary>Which track a scene's music player starts.</summary>
public enum CurrentScene
{
    MainMenu = 0,
    Gameplay = 1,
}
