using System.Globalization;
using Orebound.Bots;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;

namespace Orebound.Tests.Content.Data;

/// <summary>
/// The shipped game with a small test board in place of its second level, played from that level with the
/// first drop's guide seen. Cells run left to right from the bottom row, as in the level files.
/// </summary>
internal sealed class SmallLevel : IDisposable
{
    private readonly DataFolder data = new();

    public SmallLevel(string layout, int width, int height, int start, int keys = 1)
    {
        File.WriteAllText(data.File("levels/level-02.json"), string.Create(CultureInfo.InvariantCulture, $$"""
            { "name": "Small", "gridX": {{width}}, "gridY": {{height}}, "layout": "{{layout}}", "encrustedIndices": [], "startCell": {{start}},
              "baselineEarnings": 0, "keysRequired": {{keys}}, "idea": "a test board", "hint": "" }
            """));
    }

    /// <summary>The game on the board, ready for its first slide; <paramref name="save"/> adds to the save first.</summary>
    public HeadlessGame Play(Action<MemoryPreferenceStore>? save = null)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameManager.LevelOnCurrentKey, 1);
        store.SetInt(GameManager.DoneTutorialKey, 1);
        save?.Invoke(store);
        var game = new HeadlessGame(ShippedGame.Setup(data.Path), store);
        Assert.True(game.WaitUntilReady(600));
        return game;
    }

    public void Dispose() => data.Dispose();
}
