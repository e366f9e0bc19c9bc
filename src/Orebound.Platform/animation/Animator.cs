/*
 * Keeps one playback record per controller layer and moves each forward when AnimatorSystem calls
 * Advance. For a layer, any-state transitions are tried first, then the current state's own. If
 * one is taken, the new state starts at 0 in that call; otherwise time moves on, due events fire
 * and the pose is applied. Bools and triggers are shared by the layers, which advance in index
 * order. Assigning Controller rebuilds this state, so parameters set before it are lost.
 */
using System.Reflection;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters, the state of each layer, and the
/// animation events, which call the same-named parameterless method on every component of the object.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> bools = [];
    private readonly HashSet<string> setTriggers = [];
    /// <summary>
    /// Filled on the first firing of a hook name and emptied by Reset, so the reflection search
    /// runs once per name.
    /// </summary>
    private readonly Dictionary<string, Action[]> hooks = [];
    private LayerPlayback[] layers = [];
    private AnimatorController? controller;

    /// <summary>
    /// Its changes of state are motion in play, which keeps the ambient loops awake; off for a guide that rests
    /// with them, such as the tutorial's hand, which would otherwise never let them rest.
    /// </summary>
    public bool KeepsAwake { get; set; } = true;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Reset();
        }
    }

    /// <summary>Plays on real time, so the animation runs while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>
    /// Multiplies the delta of each Advance; at 0 timed states stand still, but transitions are
    /// still checked.
    /// </summary>
    public float Speed { get; set; } = 1f;

    public void SetBool(string parameter, bool value) => bools[parameter] = value;

    public bool GetBool(string parameter) => bools.TryGetValue(parameter, out var value) && value;

    /// <summary>
    /// Stays set until a transition uses it, ResetTrigger is called or a controller is assigned;
    /// setting it twice counts once.
    /// </summary>
    public void SetTrigger(string parameter) => setTriggers.Add(parameter);

    public void ResetTrigger(string parameter) => setTriggers.Remove(parameter);

    public bool IsTriggerSet(string parameter) => setTriggers.Contains(parameter);

    /// <summary>Jumps a layer to the state at the normalised time; events before that time do not fire.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (controller is null || layer < 0 || layer >= layers.Length)
        {
            return;
        }
        var state = controller!.Layers[layer].Find(stateName);
        if (state is null)
        {
            Host.Log.Error($"Animator on {Name} has no state '{stateName}'.");
            return;
        }
        Enter(ref layers[layer], state, normalizedTime);
        // Poses at once, so the old state's look does not linger until the next Advance. Events
        // wait for that Advance.
        state.Pose?.Invoke(this, PoseTime(state, normalizedTime));
        Stir();
    }

    public string CurrentStateName(int layer = 0) => layer < layers.Length ? layers[layer].State?.Name ?? "" : "";

    public float CurrentNormalizedTime(int layer = 0) => layer < layers.Length ? layers[layer].NormalizedTime : 0f;

    public bool IsInState(string stateName, int layer = 0) => CurrentStateName(layer) == stateName;

    /// <summary>True when every layer playing an ambient loop stands at its rest point (and there is at least one).</summary>
    public bool IsAmbientSettled
    {
        get
        {
            var any = false;
            foreach (var playback in layers)
            {
                if (playback.State?.RestsEvery is not null)
                {
                    if (!playback.Ambient.IsSettled)
                    {
                        return false;
                    }
                    any = true;
                }
            }
            return any;
        }
    }

    protected internal override void OnEnable() => Host.Animators.Add(this);

    protected internal override void OnDisable() => Host.Animators.Remove(this);

    internal void Advance(float delta)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            AdvanceLayer(ref layers[i], controller!.Layers[i], delta * Speed);
        }
    }

    /// <summary>
    /// Returns each layer to its first state, even when the same controller is assigned again. The
    /// first pose waits for the next Advance, as Enter applies none.
    /// </summary>
    private void Reset()
    {
        bools.Clear();
        setTriggers.Clear();
        hooks.Clear();
        if (controller is null)
        {
            layers = [];
            return;
        }
        foreach (var (parameter, value) in controller.BoolDefaults)
        {
            bools[parameter] = value;
        }
        layers = new LayerPlayback[controller.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            var states = controller.Layers[i].States;
            // A layer without states keeps a null State, and AdvanceLayer skips it.
            if (states.Count > 0)
            {
                Enter(ref layers[i], states[0], 0f);
            }
        }
    }

    private void AdvanceLayer(ref LayerPlayback playback, AnimatorLayer layer, float delta)
    {
        if (playback.State is not { } current)
        {
            return;
        }
        // Tested before time moves, so an exit time reached in this call is acted on in the next.
        // At most one transition is taken per layer per call, and delta is not spent on the new
        // state.
        if (TryTransition(ref playback, layer.AnyStateTransitions, layer) || TryTransition(ref playback, current.Transitions, layer))
        {
            // Enter left FiredUpTo at -1 and the time at 0, so events placed at 0 fire here.
            FireEvents(ref playback, playback.State!);
            return;
        }
        var state = current;
        if (state.RestsEvery is { } restEvery)
        {
            playback.NormalizedTime = playback.Ambient.Advance(playback.NormalizedTime, delta, 1f / state.Duration, restEvery, Host.AmbientRest.IsResting);
        }
        else
        {
            // Time is not wrapped in a looping state: 2.25 is a quarter into the third loop, so an
            // exit time of 2 means two full loops. A Duration of zero or less ends a one-off in
            // one step.
            playback.NormalizedTime += state.Duration <= 0 ? 1f : delta / state.Duration;
            if (!state.Loop)
            {
                // A one-off still playing is motion in play; once it has ended it holds its last pose.
                if (playback.NormalizedTime > 1f)
                {
                    // Held at exactly 1, so a transition with the default exit time of 1 can still
                    // be taken.
                    playback.NormalizedTime = 1f;
                }
                else
                {
                    Stir();
                }
            }
        }
        FireEvents(ref playback, state);
        state.Pose?.Invoke(this, PoseTime(state, playback.NormalizedTime));
    }

    private void Stir()
    {
        if (KeepsAwake)
        {
            Host.AmbientRest.Stir();
        }
    }

    private bool TryTransition(ref LayerPlayback playback, IReadOnlyList<AnimatorTransition> transitions, AnimatorLayer layer)
    {
        // Indexed loops: a foreach over these read-only lists would allocate an enumerator every frame.
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            // With no trigger to use up, an any-state transition into the state already playing
            // would restart it on every call while its conditions hold. One with a trigger may
            // restart it.
            if (transition.To == playback.State!.Name && transitions == layer.AnyStateTransitions && transition.TriggerConditions.Count == 0)
            {
                continue;
            }
            if (!Holds(transition, playback.NormalizedTime))
            {
                continue;
            }
            var target = layer.Find(transition.To);
            // An unknown target is passed over without a log, and its triggers stay set.
            if (target is null)
            {
                continue;
            }
            // Triggers are used up only once the move is certain. When two layers wait for the
            // same trigger, the lower index can take it before the other sees it.
            for (var t = 0; t < transition.TriggerConditions.Count; t++)
            {
                setTriggers.Remove(transition.TriggerConditions[t]);
            }
            Enter(ref playback, target, 0f);
            // AdvanceLayer returns right after a transition, so the start pose has to be applied
            // here.
            target.Pose?.Invoke(this, 0f);
            Stir();
            return true;
        }
        return false;
    }

    private bool Holds(AnimatorTransition transition, float normalizedTime)
    {
        if (transition.ExitTime is { } exit && normalizedTime < exit)
        {
            return false;
        }
        // A transition given neither an exit time nor a condition is never taken.
        if (transition.ExitTime is null && transition.BoolConditions.Count == 0 && transition.TriggerConditions.Count == 0)
        {
            return false;
        }
        for (var i = 0; i < transition.BoolConditions.Count; i++)
        {
            var (parameter, value) = transition.BoolConditions[i];
            if (GetBool(parameter) != value)
            {
                return false;
            }
        }
        for (var i = 0; i < transition.TriggerConditions.Count; i++)
        {
            if (!setTriggers.Contains(transition.TriggerConditions[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static void Enter(ref LayerPlayback playback, AnimatorState state, float normalizedTime)
    {
        playback.State = state;
        playback.NormalizedTime = normalizedTime;
        playback.Ambient = default;
        // Events at the very start of a state fire when it is entered from its beginning.
        playback.FiredUpTo = normalizedTime <= 0f ? -1f : normalizedTime;
    }

    /// <summary>Fires the events between the last fired time and now, once per loop of a looping state.</summary>
    private void FireEvents(ref LayerPlayback playback, AnimatorState state)
    {
        var now = playback.NormalizedTime;
        if (state.Events.Count == 0)
        {
            playback.FiredUpTo = now;
            return;
        }
        // Each pass covers at most one loop, from just after the last fired time up to and
        // including its end. With a looping event at 0.5, FiredUpTo at 0.4 and now at 1.6, the
        // first pass ends at 1 and fires it for 0.5; the second runs to 1.6 and fires it for 1.5.
        while (playback.FiredUpTo < now && playback.State == state)
        {
            var from = playback.FiredUpTo;
            var loopEnd = state.Loop ? MathF.Floor(from < 0 ? 0 : from) + 1f : float.MaxValue;
            var to = Math.Min(now, loopEnd);
            // Events due in the same pass fire in the order they were declared, not by time.
            for (var i = 0; i < state.Events.Count; i++)
            {
                var animationEvent = state.Events[i];
                var at = state.Loop ? MathF.Floor(from < 0 ? 0 : from) + animationEvent.NormalizedTime : animationEvent.NormalizedTime;
                if (at > from && at <= to)
                {
                    Fire(animationEvent.Hook);
                    // A hook may call Play and change the state; the old state's remaining events
                    // are then dropped, and FiredUpTo keeps the value Enter gave it.
                    if (playback.State != state)
                    {
                        return;
                    }
                }
            }
            playback.FiredUpTo = to;
        }
    }

    private void Fire(string hook)
    {
        if (!hooks.TryGetValue(hook, out var calls))
        {
            calls = FindHooks(hook);
            hooks.Add(hook, calls);
        }
        foreach (var call in calls)
        {
            // A hook that throws is logged, and the remaining components are still called.
            try
            {
                call();
            }
            catch (Exception ex)
            {
                Host.Log.Error($"Exception in {Name} (animation event {hook}): {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    private Action[] FindHooks(string hook)
    {
        var calls = new List<Action>();
        foreach (var component in SceneObject.Components)
        {
            // Finds private methods too, though not private ones declared in a base class, and
            // only the parameterless overload.
            var method = component.GetType().GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                calls.Add(method.CreateDelegate<Action>(component));
            }
        }
        return [.. calls];
    }

    /// <summary>
    /// Maps 2.25 to 0.25 when looping, and exactly 1 to 0; a one-off keeps 1 as its last pose.
    /// </summary>
    private static float PoseTime(AnimatorState state, float normalizedTime) =>
        state.Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);

    /// <summary>
    /// A mutable struct held in an array, so it is passed by ref; changes made to a copy would be
    /// lost.
    /// </summary>
    private struct LayerPlayback
    {
        public AnimatorState? State;
        public float NormalizedTime;
        /// <summary>
        /// The time up to which events have fired; -1 means not even those at 0.
        /// </summary>
        public float FiredUpTo;
        public AmbientCycle Ambient;
    }
}
