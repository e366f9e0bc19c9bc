using Orebound.Platform.Objects;

namespace Orebound.Services.Pool;

/// <summary>A scene's one reference holder: it only registers itself.</summary>
public sealed class SceneObjectReferenceManager : SingletonComponent<SceneObjectReferenceManager>;
