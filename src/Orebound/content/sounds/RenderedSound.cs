using Orebound.Platform.Audio;

namespace Orebound.Content.Sounds;

/// <summary>One written sound file and how long its sound took to make.</summary>
public readonly record struct RenderedSound(AudioClip Clip, string Path, TimeSpan BuildTime);
