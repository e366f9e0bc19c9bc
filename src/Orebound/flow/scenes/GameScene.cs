namespace Orebound.Flow.Scenes;

/// <summary>One level's scene, by name.</summary>
public sealed class GameScene(string sceneName)
{
    public string SceneName { get; } = sceneName;
}
