namespace Orebound.Platform.Audio;

/// <summary>Which of the player's volumes a source follows.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
