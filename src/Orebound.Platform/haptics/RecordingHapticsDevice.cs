namespace Orebound.Platform.Haptics;

/// <summary>The headless haptics device: vibrates nothing and remembers the requests, oldest first.</summary>
public sealed class RecordingHapticsDevice : IHapticsDevice
{
    /// <summary>Requests kept for inspection; older ones are forgotten so a long headless run does not grow.</summary>
    public const int KeptRequests = 1024;

    private readonly Queue<HapticRequest> requests = new();
    private readonly List<HapticClip> preloaded = [];

    public IReadOnlyCollection<HapticRequest> Requests => requests;

    public IReadOnlyList<HapticClip> Preloaded => preloaded;

    public void PlayPreset(HapticPreset preset) => Record(new HapticRequest(preset));

    public void Preload(HapticClip clip) => preloaded.Add(clip);

    public void PlayClip(HapticClip clip, HapticPreset fallback, bool loop) => Record(new HapticRequest(fallback, clip, loop));

    public void Clear() => requests.Clear();

    private void Record(HapticRequest request)
    {
        if (requests.Count == KeptRequests)
        {
            requests.Dequeue();
        }
        requests.Enqueue(request);
    }
}
