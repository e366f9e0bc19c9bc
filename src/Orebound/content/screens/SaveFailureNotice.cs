using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;

namespace Orebound.Content.Screens;

/// <summary>
/// Tells the player that the progress file cannot be written: the notice shows from the failed save on and
/// goes again once a retry has saved. A store that keeps nothing on disk never shows it.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    /// <summary>The name of the notice's words in the strings tables.</summary>
    public const string Message = "notice.saveFailing";

    private FilePreferenceStore? store;

    /// <summary>The notice to show; a child of this object, which stays active to watch the store.</summary>
    public SceneObject? Notice { get; set; }

    protected internal override void Start()
    {
        store = Host.Preferences as FilePreferenceStore;
        if (store is not null)
        {
            store.SaveFailed += Show;
        }
        Notice?.SetActive(store?.LastSaveFailed == true);
    }

    protected internal override void Update()
    {
        if (Notice is { ActiveSelf: true } && store?.LastSaveFailed != true)
        {
            Notice.SetActive(false);
        }
    }

    protected internal override void OnDestroy()
    {
        if (store is not null)
        {
            store.SaveFailed -= Show;
        }
    }

    private void Show() => Notice?.SetActive(true);
}
