using Orebound.Platform.Objects;

namespace Orebound.Flow.Scenes;

/// <summary>What the scene loader remembers for the whole run, across loads of the initialisation scene.</summary>
internal sealed class SceneLoadRunState
{
    public SceneLoadManager? Instance { get; set; }

    public bool HasExisted { get; set; }

    public GameScene? CurrentGameScene { get; set; }

    public bool DoesGameHaveTutorialScene { get; set; }

    public bool GameLoaded { get; set; }

    public bool HasLiveInstance => Instance.IsPresent();
}
