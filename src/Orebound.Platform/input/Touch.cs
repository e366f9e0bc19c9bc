/*
 * Holds one finger's phase and screen position as an immutable value.
 */
using System.Numerics;

namespace Orebound.Platform.Input;

/// <summary>
/// Changing phase takes a copy, as ScriptedInput does turning Began into Stationary.
/// </summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);
