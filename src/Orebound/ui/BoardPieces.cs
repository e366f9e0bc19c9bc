using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// Where the pieces a player must always see stand on the screen: every hammer on or over the board and the
/// exit door, each as the screen box round its visible parts (pixels, y up), through the main camera.
/// </summary>
public sealed class BoardPieces
{
    private readonly List<MeshRenderer> renderers = [];

    /// <summary>Fills the list with the boxes of the hammers and the door, as they stand this frame.</summary>
    public void ScreenRects(GameHost host, List<UiRect> into)
    {
        into.Clear();
        if (host.Renderers.MainCamera is not { } camera || GameBoardManager.Instance is not { } board || !board.IsPresent())
        {
            return;
        }
        // Indexed: a foreach over the read-only list would box its enumerator, and notices ask every frame.
        var hammers = board.Hammers;
        for (var i = 0; i < hammers.Count; i++)
        {
            var hammer = hammers[i];
            if (hammer.IsPresent() && !hammer.SceneObject.IsDestroyPending && hammer.SceneObject.ActiveInHierarchy)
            {
                Add(host, camera, hammer.SceneObject, into);
            }
        }
        if (board.ExitDoor.IsPresent() && board.ExitDoor!.SceneObject.ActiveInHierarchy)
        {
            Add(host, camera, board.ExitDoor.SceneObject, into);
        }
    }

    private void Add(GameHost host, Camera camera, SceneObject piece, List<UiRect> into)
    {
        renderers.Clear();
        piece.GetComponentsInChildren(renderers);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in renderers)
        {
            if (!renderer.Visible)
            {
                continue;
            }
            var world = renderer.WorldMatrix;
            for (var i = 0; i < 8; i++)
            {
                var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), world);
                var screen = camera.WorldToScreenPoint(corner, host.Input.ScreenWidth, host.Input.ScreenHeight);
                (min, max) = (Vector2.Min(min, new Vector2(screen.X, screen.Y)), Vector2.Max(max, new Vector2(screen.X, screen.Y)));
            }
        }
        if (min.X <= max.X)
        {
            into.Add(UiRect.FromCorners(min, max));
        }
    }
}
