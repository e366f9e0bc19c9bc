using Orebound.Platform.Host;

namespace Orebound.Platform.Objects;

/// <summary>
/// A service with one instance per run. <see cref="Instance"/> returns the stored one or finds one in the
/// scene and stores it. A second instance that registers logs an error and destroys its own object;
/// services that behave differently override <see cref="Awake"/> or <see cref="OnDuplicate"/>.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    public static T? Instance => FindInstance(includeInactive: false);

    /// <summary>True when an instance is stored and present, without searching the scene.</summary>
    public static bool HasInstance => GameHost.HasCurrent && GameHost.Current.StoredSingleton(typeof(T)) is T stored && stored.IsPresent();

    protected internal override void Awake() => Register();

    /// <summary>The stored instance, or one found in the scene (among inactive objects too when asked) and stored.</summary>
    protected static T? FindInstance(bool includeInactive)
    {
        var host = GameHost.Current;
        if (host.StoredSingleton(typeof(T)) is T stored && stored.IsPresent())
        {
            return stored;
        }
        var found = host.Scenes.FindObjectOfType<T>(includeInactive);
        if (found is not null)
        {
            host.StoreSingleton(typeof(T), found);
        }
        return found;
    }

    /// <summary>Stores this instance, or, when another is stored already, reports and removes this one.</summary>
    protected bool Register()
    {
        if (Host.StoredSingleton(typeof(T)) is T stored && stored.IsPresent() && !ReferenceEquals(stored, this))
        {
            OnDuplicate(stored);
            return false;
        }
        Host.StoreSingleton(typeof(T), this);
        return true;
    }

    protected virtual void OnDuplicate(T existing)
    {
        Host.Log.Error($"Instance of this singleton already exists! New: {Name} | Existing: {existing.Name}");
        SceneObject.Destroy();
    }
}
