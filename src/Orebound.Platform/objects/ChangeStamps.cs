namespace Orebound.Platform.Objects;

/// <summary>
/// Stamps that only grow, one for each change to a transform or a renderer, so whatever keeps a result worked out
/// from them can tell whether any of them changed since: each change takes a stamp larger than every one before.
/// </summary>
public static class ChangeStamps
{
    // Shared by every host, and hosts may run on different threads at once.
    private static long last;

    /// <summary>The latest stamp given out: a change from now on takes a larger one.</summary>
    public static long Latest => Volatile.Read(ref last);

    internal static long Next() => Interlocked.Increment(ref last);
}
