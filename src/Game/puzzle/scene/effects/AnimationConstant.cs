/*
 * Holds only compile-time constants, with no state or logic. Each value is copied into the code
 * that uses it, so an assembly built separately must be rebuilt to see a change. The waits in
 * BoosterActions and StartBoosters are constants of their own, which a change here does not move.
 */
namespace Game.Puzzle;

/// <summary>The timings that the board's rules and its effects share, in seconds unless said, and the effects' sorting orders.</summary>
public static class AnimationConstant
{
    /// <summary>
    /// The bases stand 200 apart, so an effect can add up to 199 to its base before it reaches the
    /// next group's.
    /// </summary>
    public const int NormalParticleLayer = 0;
    public const int ElementParticleLayer = 200;
    public const int BombParticleLayer = 400;
    public const int RainbowParticleLayer = 600;
    public const int CoverParticleLayer = 800;
    public const int TopCoverParticleLayer = 1000;

    /// <summary>In board units.</summary>
    public const float TilePageBombShake = 0.15f;

    public const float TilePageBombShakeTime = 0.017f;

    // Line bombs and the cross hammer.
    public const float BombRowExplodePrepareTime = 0.02f;
    public const float BombColExplodePrepareTime = 0.02f;
    /// <summary>
    /// Counted per tile, eight tiles make 0.416 seconds along a row and 0.448 along a column, so
    /// the two do not keep exact step.
    /// </summary>
    public const float BombRowExplodeTileDelay = 0.052f;
    public const float BombColExplodeTileDelay = 0.056f;
    public const float BombRowAndColClearDelay = 0.2f;
    public const float CrossRowTileDelay = 0.032f;
    public const float CrossColTileDelay = 0.032f;

    // Area bombs.
    public const float BombAreaExplodeTime = 0f;
    /// <summary>
    /// The delay shrinks from 0.08 through 0.06 to 0.04 seconds, so the triple blast spreads over
    /// the same tiles in half the blend's time.
    /// </summary>
    public const float BombAreaBlendTileDelay = 0.08f;
    public const float BombAreaDoubleTileDelay = 0.06f;
    public const float BombAreaTripleTileDelay = 0.04f;
    public const float BomeAreaClearDelay = 0.147f;

    // Single bombs. The speed is in board units a second.
    public const float BombSingleNormalMatchDelay = 0.28f;
    public const float BombSingleTakeOffParticleDelay = 0.14f;
    public const float BombSingleFlyWaitDelay = 0.325f;
    public const float BombSingleTakeOffClear = 0.32f;
    public const float BombSingleLandedClear = 0.35f;
    /// <summary>
    /// Distance divided by this gives a time: 4 board units take half a second. Raising it shortens
    /// a flight, whereas raising the delays around it lengthens the wait.
    /// </summary>
    public const float BombSingleMoveSpeed = 8f;
    public const float BombSingleSpecialMatchDelay = 0.2f;

    // Rainbow bombs and their lights.
    public const float BombRainbowShakeDelayTime = 0.3f;
    public const float BombRainbowExplodePrepareTime = 0.26f;
    public const float BombRainbowExplodeFinishTime = 1f;
    public const float BombRainbowBlendFinishTime = 0.1f;
    public const float BombRainbowTileDelay = 0.06f;
    public const float BombRainbowLightMoveTime = 0.4666f;
    public const float BombRainbowLightDisTime = 0.3333f;
    public const float RainbowAppearTime = 0.2f;
    public const float RainbowDisAppearTime = 0.447f;
    public const float RainbowBlendPrepareTime = 1.067f;
    public const float RainbowBlendTileDelay = 0.042f;
    public const float RainbowRowDelay = 0.2f;
    public const float RainbowColDelay = 0.07f;
    public const float LightTileDelay = 0.25f;
    public const float LightDisDelay = 0.26f;
    public const float LightHideDelay = 0.09f;

    // Bombs that combine.
    public const float BombMoveTime = 0.283f;
    public const float DoubleCombineWaitTime = 0.05f;
    public const float BombMulColAndRowAniTime = 0.38f;
    public const float BombRowDoubleAniTime = 0.58f;
    public const float BombMulAreaExplodeTime = 1.35f;

    public const float BombBonusBombPrepareTime = 0.1f;
    public const float ColorBulbTileDelay = 0.036f;
    /// <summary>
    /// A speed as well, so a larger value means a quicker flight, unlike the wait below it.
    /// </summary>
    public const float CollectGoalAnimtionSpeed = 10f;
    public const float CollectGoalWaitTime = 0.64f;
}
