using Orebound.Board;
using Orebound.Content;
using Orebound.Content.Boot;
using Orebound.Content.Scenes;
using Orebound.Content.Sounds;
using Orebound.Platform.Host;
using Orebound.Platform.Input;

namespace Orebound.Benchmarks;

/// <summary>
/// The shipped game on a headless host at the window's size, with one of its level scenes loaded and the
/// hammer dropped in, so the level is under way.
/// </summary>
public sealed class LevelWorld
{
    /// <summary>"Heart of the Mountain": the largest board, 9 x 13 with 116 tiles.</summary>
    public const string LargestLevel = "Level20";

    public LevelWorld(string scene = LargestLevel)
    {
        Host = HeadlessHost.Create(Input);
        Content = GameContent.Load(GameBoot.DefaultDataFolder, Host, SoundLibrary.Build());
        LevelScenes.Register(Content);
        Host.Scenes.LoadScene(scene);
        Host.StepSeconds(1);
        Board = GameBoardManager.Instance!;
        Slide(Key.DownArrow);
    }

    public ScriptedInput Input { get; } = new(540, 960);

    public GameHost Host { get; }

    public GameContent Content { get; }

    public GameBoardManager Board { get; }

    /// <summary>Presses the key and plays until nothing on the board moves.</summary>
    public void Slide(Key key)
    {
        Input.PressKey(key);
        Host.Step(HeadlessHost.DefaultFrameSeconds);
        Host.StepUntil(() => !Board.AreAnyTilesMoving());
        Host.StepSeconds(0.5);
    }
}
