using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.Scenes;
using Orebound.Flow.State;
using Orebound.Platform.Analytics;
using Orebound.Platform.Audio;
using Orebound.Platform.Haptics;
using Orebound.Platform.Host;
using Orebound.Platform.Preferences;
using Orebound.Ui;

namespace Orebound.Custom;

/// <summary>
/// Plays a level apart from the main game: a second host with the main one's input, sound and haptics but
/// its own save and content, run in the main game's place until the level is cleared or left. The main game
/// is not stepped meanwhile and picks up where it stood; the player's settings go along and come back. Quit
/// from the play's pause menu quits the game. The frame loop steps <see cref="TakeFrameHost"/>.
/// </summary>
public sealed class LevelPlayer(GameHost main)
{
    private Outing? outing;
    private PlayOutcome? ending;

    /// <summary>Raised with each new play host before its first frame, so the program can draw it.</summary>
    public event Action<GameHost>? HostStarted;

    public GameHost Main { get; } = main;

    /// <summary>The host the player sees now.</summary>
    public GameHost Active => outing?.Host ?? Main;

    public bool IsPlaying => outing is not null;

    /// <summary>
    /// Starts the level's game on its save; <paramref name="ended"/> hears how it went, on the main host, once
    /// it is back. A note, when given, stays on the screen throughout; the caption stands before the level's
    /// name in its title. Both are names in the strings tables; the caption may hold the level number.
    /// </summary>
    public void Play(GameSetup setup, IPreferenceStore save, Action<PlayOutcome> ended, string? note = null, string caption = CustomLevels.OwnCaption, int captionLevel = 0,
        PlayBack? back = null)
    {
        if (outing is not null)
        {
            return;
        }
        CustomGame.Begin(save);
        CarriedSettings.Into(Main.Preferences, save);
        var host = new GameHost(Main.Input, save, Main.Log, Environment.TickCount, Main.SystemLanguage);
        host.Clock.RefreshRate = Main.Clock.RefreshRate;
        if (Main.GetService<IAudioBackend>() is { } audio)
        {
            host.SetService(audio);
        }
        if (Main.GetService<IHapticsDevice>() is { } haptics)
        {
            host.SetService(haptics);
        }
        // What happens in a level of one's own is no part of the main game's story.
        host.SetService<IAnalyticsSink>(new MemoryAnalyticsSink());
        host.SetService(new LevelCaption(caption, captionLevel));
        outing = new Outing(host, save, ended);
        setup.RegisterScenes(host);
        PlayReturn.Add(host, this, note, back ?? PlayBack.ToLevels);
        HostStarted?.Invoke(host);
        host.Scenes.LoadScene(SceneLoadManager.InitializationSceneName);
        Main.MakeCurrent();
    }

    /// <summary>
    /// Asks to go back to the main game after this frame. Once the door is open the level is won, so leaving
    /// while its moment plays still counts the clear.
    /// </summary>
    public void Leave()
    {
        if (outing is { } s)
        {
            ending ??= Outcome(s);
        }
    }

    /// <summary>
    /// Called by the play host's watch once a frame: the door taken ends the play as cleared, once the
    /// level-complete moment has had its time (the level is stored as won while it still shows).
    /// </summary>
    internal void Watch()
    {
        if (outing is { } s && ending is null && CustomGame.IsCleared(s.Save)
            && s.Host.Scenes.FindObjectOfType<LevelCompleteMoment>() is not { IsHolding: true })
        {
            ending = Cleared(s);
        }
    }

    /// <summary>The host to step this frame; a play that has ended hands back to the main game here, between frames.</summary>
    public GameHost TakeFrameHost()
    {
        // Quit chosen in the play's own pause menu: the play ends and the whole game quits after it.
        var quitting = outing is { Host.HasQuit: true } && ending is null;
        if (quitting)
        {
            ending = Outcome(outing!);
        }
        if (outing is { } s && ending is { } outcome)
        {
            outing = null;
            ending = null;
            s.Host.Quit();
            CarriedSettings.Back(s.Save, Main);
            s.Ended(outcome);
        }
        if (quitting)
        {
            Main.Quit();
        }
        return Active;
    }

    /// <summary>
    /// Every attempt that ended before the door counts, over all plays since the save began on the level; the
    /// hammer that flies into the open door is not played, so it is no attempt, as the verifier counts them.
    /// </summary>
    private static PlayOutcome Cleared(Outing s) => new(true, s.Save.GetInt(GameManager.TotalLevelsPlayedKey, 0));

    /// <summary>How a play left now ends: once the door is open the level is won, so the clear counts.</summary>
    private static PlayOutcome Outcome(Outing s)
    {
        s.Host.MakeCurrent();
        return CustomGame.IsCleared(s.Save) || GameBoardManager.Instance?.ExitDoor is { IsOpen: true } ? Cleared(s) : new PlayOutcome(false, 0);
    }

    /// <summary>Ends a play under way as the program quits: its save is written.</summary>
    public void Quit() => outing?.Host.Quit();

    /// <summary>One level being played apart: its host, its save and who hears how it went.</summary>
    private sealed record Outing(GameHost Host, IPreferenceStore Save, Action<PlayOutcome> Ended);
}
