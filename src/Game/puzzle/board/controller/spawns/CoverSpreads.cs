/*
 * Spreads covers from an obstacle over its surroundings. Spread creates them all at the obstacle's
 * centre, raises the goal by their number and locks the board; the caller then animates each one
 * outwards and must release that lock, which both do through a delayed call on ClearController.
 */
namespace Game.Puzzle;

/// <summary>The bubbles and leaves that a washer and a leaf builder leave around them. Each is one more for its goal.</summary>
public static class CoverSpreads
{
    private const float SudsSeconds = 0.2f;
    private const float BubbleMoveSeconds = 0.26f;
    private const float BubbleSwellSeconds = 0.47f;
    private const float LeavesSeconds = 0.51f;
    private const float LeafSecondsPerCell = 0.25f;

    extension(TilePageLayer board)
    {
        public void ClearWasherCreateCover(ElementNode washer)
        {
            foreach (var bubble in board.Spread(washer.Element, CoverType.Bubble, GoalID.Bubble).Cast<CoverBubbleNode>())
            {
                bubble.CreateBubbleAni();
                // Each bubble waits a random time of up to 0.2 seconds, so they do not all leave
                // at once.
                Tween.Sequence().For(bubble.Entity)
                    .Wait(TLRandom.RandomFloat(0, SudsSeconds))
                    .Call(bubble.ShowBubbleAni)
                    .Append(bubble.Entity.MoveTo(board.TilePage.GetTilePosition(bubble.TilePos), BubbleMoveSeconds).Eased(Ease.OutBack))
                    .Call(() => bubble.HideBubbleAni(BubbleSwellSeconds));
            }

            // Releases the lock taken in Spread, which is taken even when no cell could be
            // covered. Taps return after 0.2 seconds, while a late bubble may move until 0.2 +
            // 0.26 = 0.46.
            board.ClearController.After(SudsSeconds).Call(() => board.Unlock(isRainbow: false));
        }

        public void ClearLeafBuilderCreateLeaf(ElementNode builder)
        {
            var leaves = board.Spread(builder.Element, CoverType.Honey, GoalID.Honey);
            foreach (var leaf in leaves)
                board.Grow((CoverHoneyNode)leaf, builder.Element.TilePos);

            // Remembers the pieces under the new leaves. By the time the delay ends some may have
            // been cleared or replaced, so only views that the board still finds at their own cell
            // have their hints checked.
            var covered = leaves.Select(leaf => board.ViewAt(leaf.TilePos)).OfType<ElementNode>().ToList();
            board.ClearController.After(LeavesSeconds).Call(() =>
            {
                board.Unlock(isRainbow: false);
                board.CheckNormalElementHint(covered.FindAll(view => board.ViewAt(view.Element.TilePos) == view));
            });
        }

        /// <summary>A cover that belongs to its cell at once, with its view still at <paramref name="position"/>.</summary>
        internal CoverNode AddCover(TilePos cell, CoverType type, Vector2 position)
        {
            var view = CoverNode.Create(new Cover(new CoverCfg(cell, type)));
            // Without a cover layer the view is still made and returned, just not added.
            board.CoverLayer?.AddCoverNode(view);
            view.Position2D = position;
            return view;
        }

        /// <summary>Covers the cells of an obstacle and those around it, and locks the board while the covers fly out.</summary>
        private List<CoverNode> Spread(Element source, CoverType type, GoalID goalID)
        {
            // The ranges reach one cell beyond each side, corners and the source's own cells
            // included: a source of height 2 at row 5 gives rows 4 to 7. A cell needs a background
            // and no cover, and must be empty or hold a piece that takes one.
            List<CoverNode> covers =
            [
                .. from row in Enumerable.Range(source.Row - 1, source.Height + 2)
                   from col in Enumerable.Range(source.Col - 1, source.Width + 2)
                   let cell = new TilePos(row, col)
                   where board.TileBGLayer.GetBGNodeAt(cell) is not null && board.CoverAt(cell) is null
                   where board.ViewAt(cell) is not { } view || TakesCover(view.Element)
                   select board.AddCover(cell, type, source.GetCenter(board.TilePage.Size)),
            ];
            board.AddGoalEvent(goalID, covers.Count);
            board.Lock(isRainbow: false);
            return covers;
        }

        private void Grow(CoverHoneyNode leaf, TilePos origin)
        {
            var (page, cell) = (board.TilePage, leaf.TilePos);
            leaf.LoadLeafCreate(page.GetTileAt(cell)?.TileType == TileType.Enter);
            // The page holds the honey from here on, before the leaf has visibly arrived.
            page.SetCover(leaf.Cover);
            if (board.ViewAt(cell) is ElementBombNode bomb)
                board.Hints.CheckHoneyCreateHint(bomb);

            // Farther leaves fly longer at the same speed: at distance 1 the flight is 0.25
            // seconds, so with the longest wait it ends at 0.4, before the unlock at 0.51.
            Tween.Sequence().For(leaf.Entity)
                .Wait(TLRandom.RandomFloat(0.05f, 0.15f))
                .Call(leaf.PlayLeafCreate)
                .Append(leaf.Entity.MoveTo(page.GetTilePosition(cell), LeafSecondsPerCell * cell.DistanceTo(origin)).Eased(Ease.Linear));
        }
    }

    /// <summary>
    /// A locked piece refuses whatever its type. The first group accepts at any size, the second
    /// refuses even on one cell, and the rest accept only if they fill a single cell.
    /// </summary>
    private static bool TakesCover(Element piece) => !piece.IsLock && piece.Type switch
    {
        ElementType.FishBoxVer or ElementType.Rocket => true,
        ElementType.BalloonStand or ElementType.Soil or ElementType.Camera or ElementType.Car or ElementType.Kite => false,
        _ => piece.IsSingleTile,
    };
}
