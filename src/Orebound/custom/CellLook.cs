using System.Numerics;
using Orebound.Content.Data;
using Orebound.Content.Looks;
using Orebound.Content.Screens;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Custom;

/// <summary>
/// One cell as the editor draws it, flat: the block's colour with its accent set in, a wall's bricks, a key,
/// a power-up's mark, the coin set in a block and the start cell's gold frame. A mineable block carries its
/// strength as the game's blocks carry it: pale studs in a deep groove at its foot, one per hammer level it needs.
/// </summary>
public sealed class CellLook
{
    public static readonly Color Empty = Color.FromHex("#1d1713");
    public static readonly Color Wall = Color.FromHex("#3b404c");
    public static readonly Color WallLine = Color.FromHex("#262a33");
    public static readonly Color StartGold = Color.FromHex("#f2c230");

    private readonly Image frame;
    private readonly Image body;
    private readonly Image accent;
    private readonly Image lineA;
    private readonly Image lineB;
    private readonly Image icon;
    private readonly Image coin;
    private readonly Image startMark;
    private readonly Image pebbleA;
    private readonly Image pebbleB;
    private readonly Image groove;
    private readonly Image[] studs = new Image[BlockLooks.StrongestIndex + 1];
    private readonly float tileScale;

    /// <summary>Builds the look's images under a parent, centred on a point, the cell a square of the given side.</summary>
    public CellLook(Transform parent, Vector2 position, float side)
    {
        var root = UiKit.Element(parent, "Cell", position, new Vector2(side, side));
        Root = root;
        var inner = side * 0.94f;
        frame = UiKit.Image(root.Transform, "Frame", StartGold, Vector2.Zero, new Vector2(side, side), cornerRadius: side * 0.2f);
        body = UiKit.Image(root.Transform, "Body", Empty, Vector2.Zero, new Vector2(inner, inner) * 0.94f, cornerRadius: side * 0.14f);
        pebbleA = UiKit.Image(root.Transform, "Pebble", Color.White, new Vector2(-side * 0.2f, side * 0.14f), new Vector2(side * 0.14f, side * 0.1f), cornerRadius: side * 0.05f);
        pebbleB = UiKit.Image(root.Transform, "Pebble2", Color.White, new Vector2(side * 0.18f, -side * 0.2f), new Vector2(side * 0.1f, side * 0.08f), cornerRadius: side * 0.04f);
        accent = UiKit.Image(root.Transform, "Accent", Color.White, new Vector2(side * 0.12f, -side * 0.1f), new Vector2(side * 0.34f, side * 0.26f), cornerRadius: side * 0.08f);
        lineA = UiKit.Image(root.Transform, "Mortar", WallLine, new Vector2(0, side * 0.16f), new Vector2(inner * 0.9f, side * 0.06f));
        lineB = UiKit.Image(root.Transform, "Mortar2", WallLine, new Vector2(0, -side * 0.16f), new Vector2(inner * 0.9f, side * 0.06f));
        icon = UiKit.Image(root.Transform, "Icon", Color.White, Vector2.Zero, new Vector2(side * 0.62f, side * 0.62f));
        coin = UiKit.Image(root.Transform, "Coin", Color.White, new Vector2(side * 0.24f, side * 0.24f), new Vector2(side * 0.4f, side * 0.4f), sprite: UiSprites.Coin);
        // Where the hammer comes down: a gold drop over the cell's top edge.
        startMark = UiKit.Image(root.Transform, "StartMark", StartGold, new Vector2(0, side * 0.36f), new Vector2(side * 0.36f, side * 0.2f), cornerRadius: side * 0.1f);
        // The block's body stands for the tile's face: the marks keep the tile's proportions at the body's size.
        tileScale = inner * 0.94f / LookMetrics.TileSize;
        groove = UiKit.Image(root.Transform, "Groove", Color.White, Vector2.Zero, Vector2.Zero);
        var stud = new Vector2(BlockLooks.StudSize, BlockLooks.StudSize) * tileScale;
        for (var i = 0; i < studs.Length; i++)
        {
            // Rounded by a little under half: the window draws a rounding of a full half as nothing.
            studs[i] = UiKit.Image(groove.Transform, "Stud", Color.White, Vector2.Zero, stud, cornerRadius: stud.X * 0.45f);
        }
    }

    public RectTransform Root { get; }

    /// <summary>Makes the whole cell answer the pointer and returns its button, which holds every piece of the cell.</summary>
    public Button MakeButton()
    {
        body.RaycastTarget = true;
        var button = Root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = body;
        return button;
    }

    public void Show(string cell, IReadOnlyList<BlockKindDefinition> kinds, bool hasCoin, bool isStart)
    {
        frame.SceneObject.SetActive(isStart);
        startMark.SceneObject.SetActive(isStart);
        coin.SceneObject.SetActive(hasCoin);
        var kind = int.TryParse(cell, out var k) && k >= 0 && k < kinds.Count ? kinds[k] : null;
        var isWall = cell == "X";
        lineA.SceneObject.SetActive(isWall);
        lineB.SceneObject.SetActive(isWall);
        body.Color = isWall ? Wall : kind is null ? Empty : Color.FromHex(kind.Look.Colour);
        var accentColour = kind?.Look.Accent is { } hex ? Color.FromHex(hex) : (Color?)null;
        var showsAccent = kind is not null && accentColour is not null && kind.Look.Style is "ore" or "crystal" or "stone" or "lava";
        accent.SceneObject.SetActive(showsAccent);
        var pebbly = kind is not null && kind.Look.Style == "dirt";
        pebbleA.SceneObject.SetActive(pebbly);
        pebbleB.SceneObject.SetActive(pebbly);
        if (showsAccent)
        {
            accent.Color = accentColour!.Value;
        }
        else if (pebbly)
        {
            pebbleA.Color = pebbleB.Color = accentColour ?? Wall;
        }
        var sprite = cell == "K" ? UiSprites.Key
            : kind?.Behaviour == BlockBehaviour.HealthPowerup ? UiSprites.Resource("gem", kind.Look.Accent ?? "#ff5a6e")
            : kind?.Behaviour == BlockBehaviour.ExplodePowerup ? UiSprites.Resource("shard", kind.Look.Accent ?? "#ff8a1f")
            : null;
        icon.SceneObject.SetActive(sprite is not null);
        icon.Sprite = sprite;
        var mineable = kind is { Behaviour: BlockBehaviour.Mineable };
        groove.SceneObject.SetActive(mineable);
        if (mineable)
        {
            Mark(kind!.MineIndex, body.Color);
        }
    }

    private void Mark(int mineIndex, Color colour)
    {
        var size = BlockLooks.GrooveSize(mineIndex) * tileScale;
        groove.Rect.AnchoredPosition = BlockLooks.MarkCentre(mineIndex) * tileScale;
        groove.Rect.SizeDelta = size;
        groove.CornerRadius = size.Y * 0.45f;
        groove.Color = BlockLooks.GrooveOf(colour);
        for (var i = 0; i < studs.Length; i++)
        {
            var shown = i < BlockLooks.MarksFor(mineIndex);
            studs[i].SceneObject.SetActive(shown);
            if (shown)
            {
                studs[i].Rect.AnchoredPosition = new Vector2(BlockLooks.StudX(mineIndex, i) * tileScale, 0f);
                studs[i].Color = BlockLooks.StudOf(colour);
            }
        }
    }
}
