/*
 * Checks that MusicPlayer starts the right track for a scene, sets the music bus from the saved
 * volume, and stops and releases one track before starting the next. Some tests load real game
 * scenes through GameHost; others use Start, which puts a player with a chosen scene value into an
 * AudioScene. The audio service records calls in order, and tests compare that record to prove the
 * sequence. PlayMusicGameOver and EndMusic act at once, so no frame is run after them.
 */
using Hedgerow.Audio;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;
using Hedgerow.Scenes;
using Hedgerow.Tests.Scenes;

namespace Hedgerow.Tests.Audio;

public class MusicPlayerTests
{
    private static (HeadlessHost Host, MusicPlayer Player) Start(CurrentScene track)
    {
        // The player is created while the scene loads, so its opening track starts within the
        // first frame. AudioScene clears the record after that frame, so Calls holds only what the
        // test itself causes.
        var (host, hub) = AudioScene.Start((w, hub) =>
            hub.musicPlayer = new GameObject(w, "Music").AddComponent(new MusicPlayer { currentScene = track }));
        return (host, hub.musicPlayer!);
    }

    private static int Playing(SilentAudioService audio)
    {
        var n = 0;
        foreach (var i in audio.Instances)
        {
            n += i.IsPlaying ? 1 : 0;
        }

        return n;
    }

    [Theory]
    [InlineData(GameScenes.Menu, "event:/Music/MainMenu")]
    [InlineData(GameScenes.Gameplay, "event:/Music/Gameplay")]
    public void EachGameSceneStartsItsTrackOnTheSavedMusicVolume(string scene, string track)
    {
        using var host = GameHost.Load(scene);
        // Saved after loading but before the first frame, in which the track starts and the volume
        // is read.
        SaveHandler.SetMusicVolume(0.4f);

        host.Step();

        var instance = Assert.Single(host.Audio.Instances);
        Assert.Equal(track, instance.EventPath);
        Assert.True(instance.IsPlaying);

        // The bus is set before the track is created.
        var create = host.Audio.Calls.IndexOf("create " + track);
        // The call just before the create must be the bus call, so the track cannot start at an
        // old volume.
        Assert.Equal("bus bus:/Music 0.4", host.Audio.Calls[create - 1]);
    }

    [Fact]
    public void GameOverFadesTheRunTrackOutReleasesItAndStartsTheGameOverTrack()
    {
        var (host, player) = Start(CurrentScene.Gameplay);
        using var _ = host;
        SaveHandler.SetMusicVolume(0.3f);

        player.PlayMusicGameOver();

        Assert.Equal(
            new[]
            {
                "stop event:/Music/Gameplay fade=True",
                "release event:/Music/Gameplay",
                "bus bus:/Music 0.3",
                "create event:/Music/GameOver",
                "start event:/Music/GameOver",
            },
            host.Audio.Calls);
        // The run track no longer counts as playing once it is stopped with a fade, which leaves
        // the game-over track alone.
        Assert.Equal(1, Playing(host.Audio));
    }

    [Fact]
    public void EndMusicStopsOnceAndTheNextTrackStopsNothingMore()
    {
        var (host, player) = Start(CurrentScene.MainMenu);
        using var _ = host;

        player.EndMusic();
        // The first call lets go of the track, so the second finds nothing to stop and adds no
        // calls.
        player.EndMusic();

        Assert.Equal(new[] { "stop event:/Music/MainMenu fade=True", "release event:/Music/MainMenu" }, host.Audio.Calls);

        host.Audio.ClearRecord();
        player.PlayMusicGameOver();
        // No stop or release comes first, because EndMusic has already dealt with the menu track.
        Assert.Equal(new[] { "bus bus:/Music 0.8", "create event:/Music/GameOver", "start event:/Music/GameOver" }, host.Audio.Calls);
    }

    [Fact]
    public void NothingStartsForAnUnknownSceneAndEndMusicWithoutATrackDoesNothing()
    {
        // A scene value without a track leaves the player with no instance, which is also the
        // state EndMusic must accept here.
        var (host, player) = Start((CurrentScene)7);
        using var _ = host;

        player.EndMusic();

        Assert.Empty(host.Audio.Calls);
    }

    [Fact]
    public void FromRunToGameOverToMenuOnlyOneTrackPlaysAtATime()
    {
        using var host = GameHost.Load(GameScenes.Gameplay);
        host.Step();
        var hub = CoreController.Find(host.World)!;

        hub.musicPlayer!.PlayMusicGameOver();
        Assert.Equal(1, Playing(host.Audio));
        hub.musicPlayer.EndMusic();
        Assert.Equal(0, Playing(host.Audio));

        host.World.LoadScene(GameScenes.Menu);
        // LoadScene only requests the change; the frames run here carry it out and let the menu's
        // player start its track.
        host.StepFrames(2);

        Assert.Equal(
            new[] { "event:/Music/Gameplay", "event:/Music/GameOver", "event:/Music/MainMenu" },
            host.Audio.Instances.ConvertAll(i => i.EventPath));
        // The first two instances are the run and game-over tracks; both must be released after a
        // fading stop, leaving only the menu track playing.
        Assert.All(host.Audio.Instances.GetRange(0, 2), i => Assert.True(i.IsReleased && i.StoppedWithFadeOut == true));
        Assert.True(host.Audio.Instances[2].IsPlaying);
    }
}
