using Orebound.Platform.Objects;

namespace Orebound.Content.Boot;

/// <summary>What the first scene needs to know: the level scenes in order, the tutorial scene and the run-long objects.</summary>
public sealed record InitializationSettings(
    IReadOnlyList<string> LevelScenes,
    string? TutorialScene,
    IReadOnlyList<Template> RunLongObjects);
