/*
 * Turns a hit on an element into a particle prefab and a sound. The public methods build an effect
 * name, often from the view's DisplayLevel, so they must be called while the view still shows the
 * level whose debris is wanted. Most pass the name to OnTile, OnPiece, OverPiece or OnCover, which
 * choose the parent layer and the position. These end in Play, which draws only on a decorated
 * layer but requests the sound regardless.
 */
using static Utility.SoundEffect;

namespace Game.Puzzle;

/// <summary>The debris and the sound of each element that is hit. Levels are those that its view shows at the time.</summary>
public static class ElementClearEffects
{
    private const float Quiet = 0.3f;
    /// <summary>
    /// Must equal the length of FeederOffsets, because a level modulo this number is the index into
    /// that array.
    /// </summary>
    private const int FeedersPerShelf = 4;
    private const float BulbBurstSeconds = 1;

    /// <summary>
    /// Horizontal offsets by level modulo 4, so the first entry belongs to levels 4 and 8, not to
    /// level 1.
    /// </summary>
    private static readonly float[] FeederOffsets = [0, 1.25f, 0.8f, 0.3f];

    /// <summary>The address of an element's effect, from a name such as "Cup/CupClearParticle".</summary>
    public static string AddressOf(string name) => $"Particles/Elements/{name}.prefab";

    extension(AnimationController effects)
    {
        // The number of the colour is part of the prefab name, so renumbering ElementColor would
        // change which debris is shown. No sound is requested here.
        public void PlayNormalParticles(ElementNode view) =>
            effects.OnTile(view, $"BaseElement/BaseElementClearAni{(int)view.Element.Color}");

        public void PlayCoinsClearParticles(ElementNode view) => effects.OnTile(view, "Coin/CoinsClearParticle", Coins);

        public void PlayCupParticles(ElementNode view) => effects.OnTile(view, "Cup/CupClearParticle", ClearCup);

        // Level 3 borrows effect 4. Levels 1, 2, 4 and 5 use their own number, and any other level
        // uses 1.
        public void PlayBoxParticles(ElementNode view) =>
            effects.OnTile(view, $"Box/BoxClearParticle{(view.DisplayLevel == 3 ? 4 : Level(view, 5))}", ClearCrate);

        public void PlayCupBoardDoorParticles(ElementNode view) =>
            effects.OnPiece(view, "CupBoard/CupBoardDoorClearParticle", ClearCabinetOpen);

        /// <param name="level">Which of the cupboard's bottles is taken.</param>
        public void PlayCupBoardParticles(ElementNode view, int level)
        {
            // Level 1 gives (1.25, -1), level 4 gives (0, -1) and level 5 gives (1.25, 0): levels
            // above 4 are on the other shelf. Math.Max keeps a negative level from producing a
            // negative index.
            var offset = new Vector2(FeederOffsets[Math.Max(level, 0) % FeedersPerShelf], level > FeedersPerShelf ? 0 : -1);
            effects.OnTile(view, "CupBoard/CupBoardFeederClearParticle", ClearMilk, offset);
        }

        public void PlayCupBoardClearParticles(ElementNode view) =>
            effects.OnPiece(view, "CupBoard/CupBoardClearParticle", ClearCabinet);

        public void PlayPlantersClearParticles(ElementNode view) =>
            effects.OnPiece(view, "Planters/PlantersClearParticle", ClearFlower2);

        // Level keeps 1 to 3 as they are and turns anything else, such as 0, into 1, so the name
        // stays within the family's numbers.
        public void PlayVaseClearParticles(ElementNode view) =>
            effects.OnPiece(view, $"Vase/VaseClearParticle{Level(view, 3)}", ClearVase);

        // The debris is shifted slightly off the tile according to the wood's direction: Left
        // moves it 0.12 along positive x and Right the same distance the other way. An unlisted
        // direction leaves it on the tile.
        public void PlayWoodFallingParticles(ElementNode view) =>
            effects.OnTile(view, "Wood/WoodFallingParticle", ClearWood, view.Element.Direction switch
            {
                TileDirection.Down => new Vector2(0, 0.12f),
                TileDirection.Left => new Vector2(0.12f, 0),
                TileDirection.Right => new Vector2(-0.12f, 0),
                TileDirection.Up => new Vector2(0, -0.08f),
                _ => Vector2.Zero,
            });

        // Unlike the falling debris, this shift is the same for every direction.
        public void PlayWoodClearParticles(ElementNode view) =>
            effects.OnTile(view, "Wood/WoodClearLightParticle", ClearWoodChipper, new Vector2(0, 0.07f));

        // The spelling without a final e is part of the address, here and in the other names like
        // it; changing it in code alone would request another prefab.
        public void PlayStatueParticles(ElementNode view) =>
            effects.OnTile(view, $"Statue/StatueClearParticl{Level(view, 3)}", ClearArtwork);

        public void PlayTelephoneParticles(ElementNode view) =>
            effects.OnTile(view, $"Telephone/TelephoneClearParticl{Level(view, 3)}", ClearTelephone);

        /// <param name="key">The key of the tile whose lamp is taken.</param>
        public void PlayDeskLampParticles(int key, ElementColor color)
        {
            // Works from the tile key instead of a view, so the colour has to come from the
            // caller.
            var (row, col) = TilePos.GetPos(key);
            // A colour that is not real would yield a name outside the lamp colours, so Red takes
            // its place.
            effects.OnTile(row, col, $"DeskLamp/DeskLampClearParticle_{(color.IsReal ? color : ElementColor.Red)}", ClearDeskLamp);
        }

        public void PlayLampHodleParticles(ElementNode view) =>
            effects.OnPiece(view, "DeskLamp/LampHolderClearParticle", ClearCabinet);

        public void PlayPeachParticles(ElementNode view) =>
            effects.OnTile(view, $"Peach/PeachClearParticl{Level(view, 3)}", ClearIce);

        // OverPiece puts this on the cover particle layer, where OnPiece would use the normal one.
        public void PlayWashClearParticles(ElementNode view) =>
            effects.OverPiece(view, $"Washer/WasherClearParticl{Level(view, 4)}", ClearWashingMachine);

        public void PlayBalloonClearParticles(ElementNode view) => effects.OnTile(view, "Balloon/BalloonClearParticl", ClearRope);

        public void PlayBalloonStandClearParticles(ElementNode view) =>
            effects.OnTile(view, "Balloon/BalloonStandClearParticl", ClearBalloonStand);

        public void PlayColorBulbClearParticles(ElementNode view) =>
            effects.OverPiece(view, "ColorBulb/ColorBulbClearParticl", ClearCabinet);

        /// <summary>The burst that a colour bulb sends over the board: too rare to pool, so a copy of its own each time.</summary>
        public void PlayColorBulbBlendClear(ElementNode view)
        {
            // Goes straight to ShowOnce instead of through Play, so IsDecorated does not decide
            // whether the burst is shown.
            if (effects.Layer is { } layer)
                layer.ShowOnce(AddressOf("ColorBulb/ColorBulbBlendClear"), layer.BombParticleLayer, layer.Centre(view), BulbBurstSeconds);
            effects.Sound(EffectRainbowProDisappear);
        }

        public void PlayLeafBuilderClear(ElementNode view) => effects.OverPiece(view, "Leaf/LeafBuilderClearParticl", ClearGrassPlot);

        public void PlayIceBoxClear(ElementNode view) => effects.OnPiece(view, "IceBox/IceBoxClearParticle", ClearIceBox);

        public void PlayDiamondClear(ElementNode view) => effects.OnPiece(view, "DiamondBox/DiamondBoxClearParticle", ClearCrate);

        public void PlayMoleClear(ElementNode view) => effects.OnPiece(view, "MoleClear/MoleClearParticle", ClearGrassPlot);

        // Level 5 has debris of its own and every other level shares effect 2; effect 3 is kept
        // for PlaySoilAllParticles.
        public void PlaySoilParticles(ElementNode view) =>
            effects.OnPiece(view, $"Soil/SoilClearParticle{(view.DisplayLevel == 5 ? 1 : 2)}", ClearArtwork);

        public void PlaySoilAllParticles(ElementNode view) => effects.OnPiece(view, "Soil/SoilClearParticle3", EffectClearBomb);

        // Level 3 borrows effect 4, and levels outside 1 to 5 use effect 5, not 1 as in most
        // families.
        public void PlayShoesParticles(ElementNode view) =>
            effects.OnPiece(view, $"Shoes/ShoesClearParticle{(view.DisplayLevel == 3 ? 4 : Level(view, 5, otherwise: 5))}",
                ClearShoes);

        // Shares the ClearShoes sound, and with it the reduced volume that Play applies to it.
        public void PlayMoonStoneParticles(ElementNode view) =>
            effects.OnPiece(view, $"MonsterAni/ClearMonsterParticle{Level(view, 3)}", ClearShoes);

        public void PlayBagParticles(ElementNode view)
        {
            // Requested ahead of the level check, so level 2 is heard although it shows no debris.
            // The OnPiece call below passes no sound, which keeps it from playing twice.
            effects.Sound(ClearBag);
            if (view.DisplayLevel != 2)
                effects.OnPiece(view, $"Bag/BagClearParticle{Level(view, 5, otherwise: 5)}");
        }

        public void PlayCakeBoxParticles(ElementNode view)
        {
            // Prefab and sound are chosen together: level 0 gives effect 1, level 1 gives effect
            // 2, and everything else, negative levels included, gives effect 3.
            var (number, sound) = view.DisplayLevel switch
            {
                0 => (1, ClearCrate),
                1 => (2, ClearMilk),
                _ => (3, ClearShoes),
            };
            effects.OnPiece(view, $"CakeBox/CakeBoxClearParticle{number}", sound);
        }

        public void PlayCakeParticles(ElementNode view) => effects.OnPiece(view, "CakeBox/CakeClearParticle", ClearArtwork);

        public void PlayCoconutMilkParticles(ElementNode view) =>
            effects.OnPiece(view, "CoconutMilk/CoconutMilkClearParticle", ClearCoconut);

        /// <summary>A plane coming down on its target.</summary>
        public void PlayPlaneClearParticles(int row, int col, ElementNode? target) => effects.Play(
            "Plane/PlaneClearParticle", effects.Layer?.NormalParticleLayer, effects.Layer?.Landing(row, col, target),
            EffectSingleLoad);

        /// <summary>A butterfly coming down on its target.</summary>
        public void PlayButterflyClearParticles(int row, int col, ElementNode? target) => effects.Play(
            "Butterfly/ButterflyFlyTargetParticle", effects.Layer?.CoverParticleLayer, effects.Layer?.Landing(row, col, target),
            EffectSingleLoad);

        // Level 1 has neither debris nor sound. Level 3 uses effect 3 and the remaining levels use
        // effect 2.
        public void PlayButterflyClearParticles(ElementNode view)
        {
            if (view.DisplayLevel != 1)
                effects.OnPiece(view, $"Butterfly/ButterflyClearParticle{(view.DisplayLevel == 3 ? 3 : 2)}", ClearMilk);
        }

        public void PlayPopcornClearParticles(ElementNode view) =>
            effects.OnPiece(view, "Popcorn/PopcornClearParticle", EffectClearBomb);

        public void PlayCarClearParticles(ElementNode view)
        {
            // Levels 1 and 2 break the box; level 0 and levels from 3 up use the car's debris.
            var name = view.DisplayLevel is 1 or 2 ? "CarConveyor/CarBoxClearParticle" : "CarConveyor/CarClearParticle";
            // A negative level plays nothing. Only level 0 has the telephone sound; higher levels
            // use ClearShoes.
            if (view.DisplayLevel >= 0)
                effects.OnTile(view, name, view.DisplayLevel == 0 ? ClearTelephone : ClearShoes);
        }

        public void PlayCarConveyClearParticles(int row, int col) =>
            effects.OnTile(row, col, "CarConveyor/ConveyorClearParticle", ClearBalloonStand);

        /// <summary>The fudge; the honey that covers pieces has <c>PlayLeafClearParticles</c>.</summary>
        public void PlayHoneyParticles(ElementNode view)
        {
            var level = view.DisplayLevel;
            // The numbers run against the levels: 0 gives effect 3, 1 gives 2 and 2 gives 1, while
            // levels above 2 use 3 again. Negative levels play nothing, and only level 0 has the
            // honey sound.
            if (level >= 0)
                effects.OnTile(view, $"Honey/HoneyClearParticle{(level <= 2 ? 3 - level : 3)}", level == 0 ? ClearHoney : ClearVase);
        }

        public void PlayFanClearParticles(int row, int col) => effects.OnTile(row, col, "Fan/FanClearParticle", ClearBalloonStand);

        public void PlayDollBoxClearParticles(ElementNode view)
        {
            // Level 3 is skipped, sound included. Of the others, 1, 2, 4 and 5 use their own
            // number and the rest use 1.
            if (view.DisplayLevel != 3)
                effects.OnPiece(view, $"DollBox/DollBoxClearParticle{Level(view, 5)}", ClearCabinet);
        }

        public void PlayChocClearParticles(ElementNode view) => effects.OnPiece(view, "Choc/ChocClearParticle", ClearHoney);

        public void PlayFishBoxClearParticles(ElementNode view) =>
            effects.OnPiece(view, $"FishBox/FishBoxClearParticle{Level(view, 4)}", ClearCabinetOpen);

        public void PlayFishBoxVerClearParticles(ElementNode view) =>
            effects.OnPiece(view, $"FishBox/FishBoxVerClearParticle{Level(view, 2)}", ClearCabinetOpen);

        public void PlayFloorLampClearParticles(ElementNode view) =>
            effects.OnPiece(view, "FloorLamp/FloorLampClearParticle", ClearCabinetOpen);

        public void PlayJukeBoxClearParticles(ElementNode view) =>
            effects.OnPiece(view, $"JukeBox/JukeBoxParticle{Level(view, 3)}", ClearIceBox);

        public void PlayMagicHatClearParticles(ElementNode view) =>
            effects.OnPiece(view, "MagicHat/MagicHatClearParticl", ClearIceBox);

        // A crystal is a CryStalNode and not an ElementNode, so it passes its tile directly to
        // Play. Its colour completes the prefab name.
        public void PlayCryStalClearParticles(CryStalNode crystal, int row, int col) => effects.Play(
            $"MagicHat/CryStalClearParticl{crystal.Color}", effects.Layer?.TopCoverParticleLayer, effects.Layer?.Tile(row, col),
            ClearIceBox);

        // Effects are numbered one above the level: levels 1 to 5 give 2 to 6, and any other level
        // becomes 0 and gives 1.
        public void PlayKnightClearParticles(ElementNode view) =>
            effects.OnPiece(view, $"KnightClearParticle/KnightClearParticle{Level(view, 5, otherwise: 0) + 1}", ClearCabinetOpen);

        public void PlayColorCupParticles(ElementNode view)
        {
            // The colour is part of the name, so a cup without a real colour gets neither debris
            // nor sound.
            if (view.Element.Color.IsReal)
                effects.OnPiece(view, $"ColorCup/ColorCupClear{view.Element.Color}Particle", ClearMilk);
        }

        public void PlayStoveClearParticles(ElementNode view)
        {
            // Level 0 becomes effect 1 through Level and level 5 keeps its number. Levels 1 to 4
            // show nothing, and no sound is requested at any level.
            if (view.DisplayLevel is 0 or 5)
                effects.OnPiece(view, $"ClearStove/ClearStoveParticle{Level(view, 5)}");
            // Level 0 adds a second effect on the top cover layer, at the same centre as the
            // first.
            if (view.DisplayLevel == 0)
                effects.Play("ClearStove/ClearBandageParticle1", effects.Layer?.TopCoverParticleLayer, effects.Layer?.Centre(view),
                    sound: null);
        }

        public void PlayCobWebClearParticles(ElementNode view) => effects.OnPiece(view, "Rope/RopeClearParticle", ClearRope);

        public void PlayBubbleParticles(CoverNode cover) => effects.OnCover(cover, "Bubble/BubbleClearParticle", ClearBubble);

        /// <summary>A bubble from a fish settling on its tile.</summary>
        public void PlayFinshBubbleParticles(CoverNode cover) => effects.OnCover(cover, "BubbleCreate/BubbleCreateParticle");

        // The builder's second effect is used while the level is above 0, the plain leaf effect at
        // 0 or below.
        public void PlayLeafClearParticles(int row, int col, int level) =>
            effects.OnTile(row, col, level > 0 ? "Leaf/LeafBuilderClearParticl2" : "Leaf/LeafClearParticle", ClearGrassPlot);

        // Without a layer the tile is null, and null plus the offset is still null, so Play
        // receives no position.
        private void OnTile(ElementNode view, string name, SoundEffect? sound = null, Vector2 offset = default) =>
            effects.Play(name, effects.Layer?.NormalParticleLayer, effects.Layer?.Tile(view) + offset, sound);

        private void OnTile(int row, int col, string name, SoundEffect sound) =>
            effects.Play(name, effects.Layer?.NormalParticleLayer, effects.Layer?.Tile(row, col), sound);

        // Uses the view's centre where OnTile uses its tile, which matters for pieces larger than
        // one tile.
        private void OnPiece(ElementNode view, string name, SoundEffect? sound = null) =>
            effects.Play(name, effects.Layer?.NormalParticleLayer, effects.Layer?.Centre(view), sound);

        private void OverPiece(ElementNode view, string name, SoundEffect sound) =>
            effects.Play(name, effects.Layer?.CoverParticleLayer, effects.Layer?.Centre(view), sound);

        private void OnCover(CoverNode cover, string name, SoundEffect? sound = null) =>
            effects.Play(name, effects.Layer?.CoverParticleLayer, effects.Layer?.Tile(cover.Row, cover.Col), sound);

        // Parent and position must both come from effects.Layer, as the callers do it: they are
        // then null only when the layer is, and the null-forgiving uses below are not reached in
        // that case.
        private void Play(string name, TLNode? parent, Vector2? position, SoundEffect? sound)
        {
            if (effects.Layer is { IsDecorated: true } layer)
                layer.Show(AddressOf(name), parent!, position!.Value);
            // Outside the layer check, so a hit is heard even when nothing is drawn. A null sound
            // means silence, and ClearShoes is passed with 0.3 where the others get 1.
            if (sound is { } effect)
                effects.Sound(effect, effect == ClearShoes ? Quiet : 1);
        }
    }

    /// <summary>The number of a family's effect: the view's level, if the family goes that far.</summary>
    private static int Level(ElementNode view, int highest, int otherwise = 1) =>
        view.DisplayLevel >= 1 && view.DisplayLevel <= highest ? view.DisplayLevel : otherwise;
}
