/*
 * Draws the blasts of bombs on the controller's Layer and requests their sounds. PlayBombParticles
 * chooses a blast by bomb type, while the blasts of combined bombs have entry points of their own.
 * Area and combination blasts mostly go through Burst and lighter ones through Sweep, two helpers
 * that differ in the layer they draw on and return null when there is no Layer. Line bombs go
 * through Fire, which passes what stopped the bomb to LineBlast, and that draws one whole sweep or
 * two halves.
 */
using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>The blasts of single, line and area bombs, and of their combinations.</summary>
public static class BombEffects
{
    /// <summary>
    /// Sentinel for a landing with no flight sound to end; PlaySingleLandedParticles compares
    /// against it before it calls StopEffect.
    /// </summary>
    private const int NoSound = -1;
    private const float BigBurstSeconds = 1;
    private const float AreaRowBlendSeconds = 0.68f;
    private const float BiggestBlendScale = 1.4f;

    extension(AnimationController effects)
    {
        /// <summary>The blast of a bomb that has been carried to an element, on the tile where that was hit.</summary>
        public void PlayBombParticles(ElementNode view, BombType bombType)
        {
            var (row, col) = view.Element.MatchInfo.GetClearPos(view.Element);
            effects.PlayBombParticles(row, col, bombType, view);
        }

        // The view has a different role per type: a single bomb treats it as the landing target,
        // line bombs read their stops from it, and an area bomb ignores it. A type without a case
        // plays nothing.
        public void PlayBombParticles(int row, int col, BombType bombType, ElementNode? view)
        {
            switch (bombType)
            {
                case BombType.Single:
                    // No flight channel is known on this path, so none is stopped.
                    effects.PlaySingleLandedParticles(row, col, view, NoSound);
                    break;
                case BombType.Row:
                    effects.PlayRowParticles(row, col, view);
                    break;
                case BombType.Col:
                    effects.PlayColParticles(row, col, view);
                    break;
                case BombType.Area:
                    effects.PlayAreaParticles(row, col);
                    break;
            }
        }

        public void PlaySingleTakeOffParticles(int row, int col) =>
            effects.Sweep("Particles/EffectBomb/SingleTakeOffParticle.prefab", row, col);

        /// <param name="soundIndex">The channel of the flight's buzz, which ends here; -1 for none.</param>
        public void PlaySingleLandedParticles(int row, int col, ElementNode? target, int soundIndex)
        {
            if (effects.Layer is not { } layer)
                return;

            layer.Show("Particles/EffectBomb/SingleLandedParticle.prefab", layer.NormalParticleLayer,
                layer.Landing(row, col, target));
            if (soundIndex != NoSound)
                SoundManager.StopEffect(soundIndex);
            effects.Sound(SoundEffect.EffectSingleLoad);
        }

        // A side of 1 falls through to the last branch of PlayMulAreaParticles, the plain area
        // blast.
        public void PlayAreaParticles(int row, int col) => effects.PlayMulAreaParticles(row, col, side: 1);

        public void PlayMulAreaParticles(int row, int col, int side)
        {
            // Sides 3 and 2 have prefabs of their own that live one second. Any other side gets
            // the plain blast, which passes no life time and has its scale set to 1.
            if (side == 3)
                effects.Burst("Particles/EffectBomb/AreaTripleClearParticle.prefab", row, col, BigBurstSeconds);
            else if (side == 2)
                effects.Burst("Particles/EffectBomb/AreaDoubleClearParticle.prefab", row, col, BigBurstSeconds);
            else
                effects.Burst("Particles/EffectBomb/AreaClearParticle.prefab", row, col)?.Scaled(1);
            effects.Sound(SoundEffect.EffectClearBomb);
        }

        /// <summary>The flash where bombs meet.</summary>
        public void PlayCombineParticles(int row, int col, bool isBig)
        {
            var address = isBig ? "Particles/EffectBomb/TripleCombineParticle.prefab" : "Particles/EffectBomb/DoubleCombineParticle.prefab";
            // Lives as long as the swelling in PlayAreaBlendParticles, so the two end together if
            // they are started together.
            if (effects.Layer is { } layer)
                layer.Show(address, layer.CoverParticleLayer, layer.Tile(row, col), BombMulAreaExplodeTime)?.Scaled(1);
        }

        /// <summary>Area bombs swelling into one.</summary>
        public void PlayAreaBlendParticles(int row, int col, int side)
        {
            // Side 3 is scaled to 1.4 and side 2 to 1; for any other side the scale stays as Show
            // returned it.
            var blend = effects.Burst("Particles/EffectBomb/BombBlendAni.prefab", row, col, BombMulAreaExplodeTime);
            if (side is 2 or 3)
                blend?.Scaled(side == 3 ? BiggestBlendScale : 1);
        }

        public void PlayAreaRowBlendParticles(int row, int col) =>
            effects.Sweep("Particles/EffectBomb/AreaRowBlendParticle.prefab", row, col, AreaRowBlendSeconds);

        public void PlayMulRowAndCol(int row, int col)
        {
            // The result is not needed: without a layer Burst does nothing, and the sound is still
            // requested.
            effects.Burst("Particles/EffectBomb/AreaBlendWithOtherAni.prefab", row, col, BombMulColAndRowAniTime);
            effects.Sound(SoundEffect.EffectSuperExplode);
        }

        public void PlayAreaRowDouble(int row, int col)
        {
            effects.Burst("Particles/EffectBomb/AreaRowBlendDoubleParticle.prefab", row, col, BombRowDoubleAniTime);
            effects.Sound(SoundEffect.EffectSuperExplode);
        }

        public void PlayRowParticles(int row, int col, ElementNode? bomb) => effects.Fire(LineBlast.Row, new TilePos(row, col), bomb);

        public void PlayColParticles(int row, int col, ElementNode? bomb) => effects.Fire(LineBlast.Col, new TilePos(row, col), bomb);

        // Shared by rows and columns; the LineBlast holds the axis, prefabs and timings. With a
        // row blast from column 4 and a stop at column 1, the back half lives for 3 tile delays
        // plus the prepare time, and then the impact shows at the stop.
        private void Fire(LineBlast blast, TilePos from, ElementNode? bomb)
        {
            // A null bomb or element gives an empty list, which LineBlast draws as one whole
            // sweep. A list with entries gives two halves, even if none of them lies on this line.
            if (effects.Layer is { } layer)
                blast.Show(layer, from, bomb?.Element?.MatchInfo.StopElements ?? []);
            effects.Sound(SoundEffect.EffectClearRow);
        }

        // Returns null without a layer, so callers that go on to scale the result must use a
        // null-conditional call. A null lifeTime is handed on to Show as it is.
        private Entity? Burst(string address, int row, int col, float? lifeTime = null) =>
            effects.Layer is { } layer ? layer.Show(address, layer.BombParticleLayer, layer.Tile(row, col), lifeTime) : null;

        // The counterpart of Burst on the normal particle layer.
        private Entity? Sweep(string address, int row, int col, float? lifeTime = null) =>
            effects.Layer is { } layer ? layer.Show(address, layer.NormalParticleLayer, layer.Tile(row, col), lifeTime) : null;
    }
}
