/*
 * Wraps a transform's child list without copying it, so Count and the indexer follow later changes
 * to that list.
 */
using System.Collections;

namespace Orebound.Platform.Objects;

/// <summary>A transform's children, read-only; a foreach over them allocates nothing.</summary>
public readonly struct TransformChildren(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    /// <summary>
    /// Foreach picks this overload by its concrete type, which avoids boxing the struct enumerator.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
