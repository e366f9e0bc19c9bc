using Orebound.Flow.State;
using Orebound.Platform.Preferences;
using Orebound.Tests.Board;

namespace Orebound.Tests.Ui;

/// <summary>
/// A small level with the game's screens registered: by default a 3 x 3 board with one level-0 block in the
/// bottom-left cell and the hammer dropping into the top of the middle column.
/// </summary>
internal static class InterfaceLevel
{
    public static (BoardFixture Level, GameInterface Ui) Create(Action<MemoryPreferenceStore>? stored = null,
        Action<BoardFixture, GameInterface>? furnish = null, string layout = "0|N|N|N|N|N|N|N|N", int start = 7)
    {
        GameInterface? ui = null;
        var level = BoardFixture.Create(3, 3, layout, start, stored: stored, furnish: f =>
        {
            f.Host.Scenes.Register(GameManager.InitialSceneName, _ => { });
            ui = new GameInterface(f.Host);
            furnish?.Invoke(f, ui);
        });
        return (level, ui!);
    }
}
