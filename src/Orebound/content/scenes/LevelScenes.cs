using System.Globalization;
using Orebound.Flow.State;

namespace Orebound.Content.Scenes;

/// <summary>Registers a scene for every level on offer, "Level01", "Level02" and so on, and the tutorial scene.</summary>
public static class LevelScenes
{
    /// <summary>
    /// The scene played until the first attempt has ended: the current level's board, with the tutorial hand
    /// guiding the first moves on the first level. It follows the current level because a player can take
    /// the first level's door without ever ending an attempt (the key taken, the game quit and started
    /// again), and the next level must come then, not the first one again.
    /// </summary>
    public const string TutorialScene = "Tutorial";

    /// <summary>The scene name of the level at a position of the level list, counted from 0.</summary>
    public static string SceneName(int levelIndex) => string.Format(CultureInfo.InvariantCulture, "Level{0:00}", levelIndex + 1);

    /// <summary>Registers the scenes on the content's host and returns the level scenes' names in level order.</summary>
    public static IReadOnlyList<string> Register(GameContent content)
    {
        var names = new List<string>();
        for (var i = 0; i < content.Levels.Count; i++)
        {
            var level = content.Levels[i];
            var name = SceneName(i);
            content.Host.Scenes.Register(name, _ => LevelScene.Build(content, level, tutorial: false));
            names.Add(name);
        }
        if (content.Levels.Count > 0)
        {
            content.Host.Scenes.Register(TutorialScene, _ =>
            {
                var index = CurrentLevelIndex(content.Levels.Count);
                LevelScene.Build(content, content.Levels[index], tutorial: index == 0);
            });
        }
        return names;
    }

    /// <summary>The position of the level under way in the cycle of levels; a damaged store's negative level still lands on one.</summary>
    private static int CurrentLevelIndex(int count) => ((GameManager.LevelOnCurrent % count) + count) % count;
}
