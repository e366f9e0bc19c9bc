using System.Numerics;
using Orebound.Board;
using Orebound.Content.Looks;
using Orebound.Content.Screens;
using Orebound.Content.Sounds;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Content.Scenes;

public static partial class LevelScene
{
    private const float SaleSoundPitchStep = 0.04f;
    private const float SaleSoundPitchReturn = 0.6f;

    /// <summary>How high over the seller's cart the pile's worth hangs.</summary>
    private const float WorthRise = 1.15f;
    private static readonly Vector2 WorthTagSize = new(Screens.Screens.PileWorthWidth, 76);

    /// <summary>
    /// The heap of mined blocks on its tray and the seller's cart beside it, under the board in portrait and in
    /// the left panel in landscape: all of them stand on one object that the layout moves.
    /// </summary>
    private static void BuildPile(GameContent content, PlayLayout layout, GameBoardManager board, ExitDoor door)
    {
        var host = content.Host;
        var frame = layout.Frame;
        var stand = Place(content, "PileStand", root =>
        {
            var pile = root.AddComponent<PileStand>();
            pile.Room = fit => Screens.Screens.TrayRoomOf(layout, fit);
            pile.Drop = (fit, camera) => layout.StandDrop(fit, camera);
            var left = frame.HeapCentre.X - frame.HeapWidth / 2f - 0.2f;
            var right = frame.SellerPosition.X + LevelFrame.SellerWidth * LevelFrame.SellerScale / 2f;
            pile.Middle = new Vector3((left + right) / 2f, (frame.HeapCentre.Y + frame.SellerPosition.Y) / 2f, frame.HeapCentre.Z);
            pile.Width = right - left;
        }).Transform;
        Place(content, "HeapTray", root => PileLooks.Tray(root, frame.HeapWidth), frame.HeapCentre).Transform.SetParent(stand, worldPositionStays: true);
        var columns = frame.StackPositions.Select(position =>
        {
            var stack = host.Instantiate(content.PileStack, position, parent: stand);
            stack.Transform.LocalScale = Vector3.One * LevelFrame.PileScale;
            return stack.Transform.Find(GameContent.PileItems)!;
        }).ToArray();
        var stacks = frame.StackOrder.Select(i => columns[i]).ToArray();
        var seller = Place(content, "Seller", root =>
        {
            var sale = root.AddComponent<ResourceSellManager>();
            sale.Anim = SellerLooks.Build(root);
            sale.SellTargetTransform = root.Transform;
            sale.BoardManager = board;
            sale.AudioWrapper = SoundPlayers.Add(root, "SaleSound", content.Sound(SoundNames.Sale), w =>
            {
                w.ForceAlwaysPlay = true;
                w.IncrementPitch = true;
                w.PitchIncrementAmount = SaleSoundPitchStep;
                w.PitchIncrementBurnDown = SaleSoundPitchReturn;
            });
        }, frame.SellerPosition);
        seller.Transform.SetParent(stand, worldPositionStays: true);
        seller.Transform.LocalScale = Vector3.One * LevelFrame.SellerScale;
        Place(content, "ResourcePile", root =>
        {
            var pile = root.AddComponent<ResourcePileController>();
            pile.PileTransforms = stacks;
            pile.YOffset = LevelFrame.PileStep;
            pile.SellManager = seller.GetComponent<ResourceSellManager>();
            pile.Door = door;
            pile.HammerUpgrade = content.HammerLevelUpgrade;
        });
        Place(content, "PileWorth", root =>
        {
            var anchor = host.CreateObject("Anchor", root.Transform);
            var screen = host.CreateObject("Screen", root.Transform);
            screen.AddComponent<Canvas>().SortOrder = ScreenLayers.WorldLabels;
            var tag = UiKit.Image(screen.Transform, "Tag", ScreenPalette.Panel, Vector2.Zero, WorthTagSize, cornerRadius: WorthTagSize.Y / 2);
            var follow = tag.SceneObject.AddComponent<WorldPointLabel>();
            (follow.Anchor, follow.KeepsOnScreen) = (anchor.Transform, true);
            // In portrait play the view shows the cart whole just over the strip at the foot, or leaves it out of
            // sight: the tag stands at the right end of that strip, beside the counters.
            follow.Refuge = fit => fit.IsLandscape || GameManager.Instance?.CurrentGameState != GameManager.GameState.InGame
                ? null
                : new Vector2(fit.Size.X - PlayLayout.Edge - WorthTagSize.X / 2, PlayLayout.Gap + PlayLayout.CounterHeight(fit) / 2);
            // In landscape it keeps to the left panel, clear of the board beside the cart and, where a short board
            // brings the cart up high, of the counters over it.
            follow.Within = fit => fit.IsLandscape ? Screens.Screens.UnderCountersOf(layout, fit) : null;
            var text = UiKit.Text(tag.Transform, "Worth", "", 50, Vector2.Zero, WorthTagSize);
            text.Color = ScreenPalette.Money;
            text.InlineSprites = [UiSprites.Coin];
            var worth = root.AddComponent<PileWorthLabel>();
            (worth.Label, worth.Back) = (text, tag);
        }, frame.SellerPosition + new Vector3(0, WorthRise, 0)).Transform.SetParent(stand, worldPositionStays: true);
    }
}
