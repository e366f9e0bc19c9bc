namespace Orebound.Platform.Animation;

/// <summary>
/// Where an ambient loop is in its cycles. Awake it runs on at its own pace; once the ambient rest begins it
/// eases to its next rest point (the end of a cycle, or a share of one where the pose is the rest pose too)
/// and holds there: it leaves at its own speed, slows to a stop and takes at most <see cref="LongestSettle"/>,
/// so the pose never jumps. Woken, it runs on from where it is.
/// </summary>
public struct AmbientCycle
{
    /// <summary>The most seconds a loop takes to come to rest.</summary>
    public const float LongestSettle = 1f;

    private bool settling;
    private float from;
    private float to;
    private float startSpeed;
    private float elapsed;
    private float length;

    /// <summary>True once the loop stands at its rest point.</summary>
    public readonly bool IsSettled => settling && elapsed >= length;

    /// <summary>
    /// The position in cycles after <paramref name="seconds"/> more, from <paramref name="position"/>, at
    /// <paramref name="cyclesPerSecond"/>; while resting, eased to the next multiple of <paramref name="restEvery"/>.
    /// </summary>
    public float Advance(float position, float seconds, float cyclesPerSecond, float restEvery, bool resting)
    {
        if (!resting)
        {
            settling = false;
            return position + seconds * cyclesPerSecond;
        }
        if (!settling)
        {
            Begin(position, Math.Max(0f, cyclesPerSecond), restEvery);
        }
        elapsed += seconds;
        if (elapsed >= length)
        {
            return to;
        }
        // A cubic that leaves at the loop's own speed and arrives with none.
        var u = elapsed / length;
        var distance = to - from;
        return from + startSpeed * length * (u * u * u - 2f * u * u + u) + distance * (3f - 2f * u) * u * u;
    }

    private void Begin(float position, float speed, float restEvery)
    {
        settling = true;
        from = position;
        var next = MathF.Ceiling(position / restEvery - 1e-4f) * restEvery;
        to = Math.Max(next, position);
        startSpeed = speed;
        elapsed = 0f;
        var distance = to - from;
        // Slowing evenly from the loop's speed takes twice the distance over the speed; a slow loop is hurried
        // a little instead, so that nothing takes much over a second to settle.
        length = distance <= 0f ? 0f : speed > 0f ? Math.Min(LongestSettle, 2f * distance / speed) : LongestSettle;
    }
}
