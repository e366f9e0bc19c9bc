using Orebound.Platform.Objects;

namespace Orebound.Services.Utilities;

/// <summary>A marker a designer puts on an environment object; it does nothing.</summary>
public sealed class EnvironmentVariableSetter : Component;
