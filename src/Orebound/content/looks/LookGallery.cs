/*
 * Lays the dressed hammers, blocks, pickups and props out in a grid for viewing. Open registers
 * Build with the host and loads the scene; Build makes the GalleryDirector first, since Hammers,
 * Blocks, Specials and Props hand it the animators, bursts and looks they create. Row 0 holds the
 * hammers, rows 1 to 6 the sample blocks, row 7 the special tiles, row 8 the decorated blocks, and
 * the props sit between rows 8.6 and 10.3. At turns such a column and row into a position, and
 * Place puts a new object there.
 */
using System.Numerics;
using Orebound.Content.Data;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Rendering;
using Orebound.Platform.Scenes;

namespace Orebound.Content.Looks;

/// <summary>
/// Every look side by side on a light background, animated and bursting in turn, with its own camera: a
/// scene builder for checking the looks on screen.
/// </summary>
public static class LookGallery
{
    public const string SceneName = "LookGallery";
    private const int Columns = 6;
    private const float Spacing = 1.5f;
    /// <summary>
    /// Used only to centre the grid vertically, not as a limit: the lowest props stand at row 10.3,
    /// where y is (5 - 10.3) * 1.5 = -7.95.
    /// </summary>
    private const int Rows = 11;

    /// <summary>Registers the gallery on the host and shows it in place of any other scene.</summary>
    public static void Open(GameHost host)
    {
        host.Scenes.Register(SceneName, Build);
        host.Scenes.LoadScene(SceneName);
    }

    public static void Build(Scene scene)
    {
        var host = GameHost.Current;
        var director = host.CreateObject("GalleryDirector").AddComponent<GalleryDirector>();
        Camera(host);
        Hammers(host, director);
        Blocks(host, director);
        Specials(host, director);
        Decorations(host);
        Props(host, director);
    }

    /// <summary>
    /// Centres the grid on the origin with rows running downwards: column 0, row 0 lies at (-3.75,
    /// 7.5) and column 5, row 10 at (3.75, -7.5). Fractions are accepted, so a prop can stand
    /// between columns.
    /// </summary>
    private static Vector3 At(float column, float row) => new((column - (Columns - 1) / 2f) * Spacing, ((Rows - 1) / 2f - row) * Spacing, 0);

    private static SceneObject Place(GameHost host, string name, Vector3 position)
    {
        var item = host.CreateObject(name);
        item.Transform.Position = position;
        return item;
    }

    private static void Camera(GameHost host)
    {
        var camera = Place(host, "GalleryCamera", new Vector3(0, -0.4f, -19.5f));
        // The type is qualified because plain Camera in an expression here means this method.
        camera.Tag = Platform.Rendering.Camera.MainCameraTag;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.Background = Palette.GalleryBackground;
    }

    private static void Hammers(GameHost host, GalleryDirector director)
    {
        for (var level = 0; level < HammerLooks.Levels; level++)
        {
            var hammer = Place(host, "Hammer" + level, At(level, 0));
            var look = HammerLooks.Build(hammer);
            // Each hammer carries the models of all levels, so the ones that don't belong to this
            // column are switched off.
            for (var i = 0; i < look.LevelModels.Count; i++)
            {
                look.LevelModels[i].SceneObject.SetActive(i == level);
            }
            look.Explode.UseMeshOf(look.LevelModels[level]);
            // Keeps the effect's object once the burst has ended, so that a later Explode call
            // still has something to play.
            look.Explode.StopAction = StopAction.None;
            look.ExplodeGold.UseMeshOf(look.LevelModels[level]);
            hammer.AddComponent<HammerBursts>().Look = look;
            director.AddHammer(look);
        }
    }

    private static void Blocks(GameHost host, GalleryDirector director)
    {
        for (var row = 0; row < Palette.SampleBlocks.Count; row++)
        {
            var (style, colour, accent) = Palette.SampleBlocks[row];
            var look = new BlockLook { Style = style, Colour = Hex(colour), Accent = Hex(accent) };
            for (var strength = 0; strength <= BlockLooks.StrongestIndex; strength++)
            {
                var block = Place(host, $"{style}{strength}", At(strength, row + 1));
                // Block must stay on the left of the && because the call is what dresses the tile;
                // swapped, only the diagonal would be dressed. The diagonal test gives the
                // director one burst per sample row, such as strength 2 from sample 2.
                if (BlockLooks.Block(block, look, strength) is { } dust && strength == row)
                {
                    director.AddBurst(dust);
                }
            }
        }
    }

    private static void Specials(GameHost host, GalleryDirector director)
    {
        // Directly below the six sample rows; a seventh entry in Palette.SampleBlocks would land
        // on this row.
        const int row = 7;
        director.AddAnimator(TileLooks.Wall(Place(host, "Wall", At(0, row))));
        director.AddAnimator(TileLooks.Key(Place(host, "Key", At(1, row))));
        var lava = PickupLooks.Lava(Place(host, "Lava", At(2, row)), new BlockLook { Style = "lava", Colour = "#e2541b", Accent = "#ffb02e" });
        director.AddBurst(lava.Splash);
        director.AddPowerup(PickupLooks.HealthPowerup(Place(host, "Health", At(3, row)), new BlockLook { Style = "power", Colour = "#2e9e5b", Accent = "#ff5a6e" }));
        director.AddPowerup(PickupLooks.ExplodePowerup(Place(host, "Blast", At(4, row)), new BlockLook { Style = "power", Colour = "#3a3a3a", Accent = "#ff8a1f" }));
        var coinBlock = Place(host, "CoinBlock", At(5, row));
        BlockLooks.Block(coinBlock, new BlockLook { Style = "dirt", Colour = "#8b5a2b", Accent = "#5e3b1a" }, 1, aura: false);
        // A child of the block, because the coin's offset, CoinLooks.OnBlockFace, is measured from
        // the block's middle.
        var coin = host.CreateObject("Coin", coinBlock.Transform);
        director.AddBurst(CoinLooks.Encrusted(coin));
    }

    private static void Decorations(GameHost host)
    {
        const int row = 8;
        // The same colours as the stone entry in Palette.SampleBlocks, but written out here, so a
        // change there doesn't reach these blocks.
        var stone = new BlockLook { Style = "stone", Colour = "#8e8e8e", Accent = "#6b6b6b" };
        for (var i = 0; i < BlockKindDefinition.DecorationNames.Count; i++)
        {
            var block = Place(host, "Decorated", At(i, row));
            BlockLooks.Block(block, stone, 0, aura: false);
            DecorationLooks.Add(block, BlockKindDefinition.DecorationNames[i])?.SetActive(true);
        }
        // Shares the row with the decorations, which fill it from column 0: five names fit before
        // the coin, and a sixth would overlap it.
        CoinLooks.Pooled(Place(host, "PooledCoin", At(5, row)));
    }

    private static void Props(GameHost host, GalleryDirector director)
    {
        var door = DoorLooks.Build(Place(host, "Door", At(0.5f, 9.6f)), 3);
        director.AddDoor(door);
        var heap = Place(host, "Heap", At(2.5f, 9.3f));
        PileLooks.Tray(heap, 1f);
        // Stacks samples 0 and 2 at strengths 0 and 2. The second sits 0.2376 above the first
        // while a scaled tile is about 0.31 high, so the two overlap a little.
        for (var i = 0; i < 2; i++)
        {
            var (style, colour, accent) = Palette.SampleBlocks[i * 2];
            var item = host.CreateObject("Item", heap.Transform);
            item.Transform.LocalScale = Vector3.One * 0.3f;
            item.Transform.LocalPosition = new Vector3(0, i * LookMetrics.CellSize * 0.22f, 0);
            BlockLooks.Block(item, new BlockLook { Style = style, Colour = Hex(colour), Accent = Hex(accent) }, i * 2, aura: false);
        }
        var seller = Place(host, "Seller", At(4.5f, 9.4f));
        director.AddSeller(SellerLooks.Build(seller));
        var text = Place(host, "MoneyText", At(4.5f, 8.6f) + new Vector3(1.4f, 0, 0));
        MoneyTextLooks.Anchor(text);
        // Handed over as a template and a position because the blast plays as soon as it is made
        // and then destroys its object, so each showing needs a new copy.
        var blast = new Template("GalleryBlast", target => BurstPresets.ExplosionRing(target));
        director.AddExplosion(blast, At(3f, 10.3f));
        director.AddBurst(BurstPresets.DeathExplosion(Place(host, "Death", At(1.5f, 10.3f)).Transform));
    }

    /// <summary>Plays a gallery hammer's bursts when its animations call for them.</summary>
    private sealed class HammerBursts : Component
    {
        /// <summary>
        /// Set just after the component is added, so it is null for a moment; a call in that time
        /// plays nothing.
        /// </summary>
        public HammerLook? Look { get; set; }

        private void ExplodeGold() => Look?.ExplodeGold.Play();

        private void Explode() => Look?.Explode.Play();
    }

    /// <summary>
    /// Turns a palette colour back into the text BlockLook takes. Rounding keeps the round trip
    /// exact where truncating could lose a step: 139 / 255 gives 8b again. Channels must lie within
    /// 0 to 1, as a larger one could yield three digits, and alpha is dropped.
    /// </summary>
    private static string Hex(Color colour) =>
        $"#{(int)MathF.Round(colour.R * 255):x2}{(int)MathF.Round(colour.G * 255):x2}{(int)MathF.Round(colour.B * 255):x2}";
}
