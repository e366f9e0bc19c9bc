using Orebound.Platform.Objects;

namespace Orebound.Platform.Host;

public sealed partial class GameHost
{
    private static readonly Action<Component> QuitHook = static c => c.OnApplicationQuit();
    private static readonly Action<Component> FocusGainedHook = static c => c.OnApplicationFocus(true);
    private static readonly Action<Component> FocusLostHook = static c => c.OnApplicationFocus(false);

    /// <summary>Draws the frame; the desktop backend sets it, the headless host leaves it empty.</summary>
    public Action? Render { get; set; }

    public bool HasQuit { get; private set; }

    /// <summary>Raised every frame right after the input is read, before any component's Start or Update.</summary>
    public event Action? InputPolled;

    /// <summary>
    /// Runs one frame: input (and whoever listens to it being read), the ambient rest, starts, updates, waiting sequences, tweens and animators, late updates,
    /// rendering, end-of-frame sequences, then the destruction asked for during the frame.
    /// </summary>
    public void Step(double realSeconds)
    {
        MakeCurrent();
        Clock.Advance(realSeconds);
        Input.BeginFrame(Clock.FrameCount);
        InputPolled?.Invoke();
        AmbientRest.BeginFrame(Clock.UnscaledDeltaTime);
        Scenes.AdvanceLoads();
        Objects.StartPending();
        Objects.RunUpdate();
        Sequences.ResumeFrameWaits();
        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Animators.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Objects.RunLateUpdate();
        Render?.Invoke();
        Sequences.ResumeEndOfFrame();
        Objects.ProcessDestroyed();
        Preferences.Tick(Clock.RealTimeExact);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
        {
            return;
        }
        HasFocus = hasFocus;
        MakeCurrent();
        Objects.Broadcast(hasFocus ? FocusGainedHook : FocusLostHook, nameof(Component.OnApplicationFocus));
    }

    /// <summary>Tells every live component the application is quitting and writes the preferences.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        MakeCurrent();
        Objects.Broadcast(QuitHook, nameof(Component.OnApplicationQuit));
        Preferences.Flush();
    }
}
