/*
 * Keeps the counters at their values from before the win until the prizes land on them. Init sets
 * up the counters that suit the level, and Collect starts the flights of star, coins and energy.
 * Each landing releases its own counter, and OnDestroy releases the star and coin or key records
 * if the pop-up goes earlier. _soundChannel holds the flight sound from Collect until the star
 * lands.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The wallets along the top of the win pop-up, and the flight of the prizes into them.</summary>
public sealed class WinCounters : TLNode
{
    private const float EnergyDelay = 0.2f;

    private PuzzleData _play = null!;
    private TCWinFlow? _treasure;
    private int _soundChannel = SoundEngine.InvalidAudioId;

    public MainCoinItem Coins => this.Need<MainCoinItem>("Right/MainCoinItem");

    public MainStarItem Stars => this.Need<MainStarItem>("StarNewNode/MainStarItem");

    /// <summary>Takes the stars' place after an unlimited level.</summary>
    public ULKeyItem Keys => this.Need<ULKeyItem>("StarNewNode/ULKeyItem");

    private static UserData User => DataManager.CurrentUser;

    private MainEnergyItem Energy => this.Need<MainEnergyItem>("Right/MainEnergyItem");

    /// <summary>The record whose display stands still until the prize has landed.</summary>
    private ICoinData Purse => _play.IsUnlimitedLevel ? User.ULData : User.CoinData;

    public void Init(PuzzleData play, bool hasEnergy, TCWinFlow? treasure = null)
    {
        (_play, _treasure) = (play, treasure);
        Coins.Init();
        Stars.Init();
        Stars.Active = !play.IsUnlimitedLevel;
        Keys.Active = play.IsUnlimitedLevel;
        if (Keys.Active)
            Keys.Init();

        Energy.Active = hasEnergy;
        if (!hasEnergy)
            return;

        var energy = User.GetBatteryData();
        // The meter starts without the prize: with a life of 12 and 3 won, it shows 9 until the
        // energy lands.
        energy.TempLife = energy.Life - play.BtCount;
        Energy.Init(isTemp: true);
    }

    public void Collect(WinStar star, WinPrizes prizes)
    {
        // The channel is remembered so that OnStarLanded can stop this sound, or OnDestroy unlock
        // it if the star never lands.
        _soundChannel = SoundManager.PlayEffect(SoundEffect.CoinsFly);
        SoundManager.LockEffectChannel(_soundChannel);
        star.Fly(_play.IsUnlimitedLevel ? Keys.GetIconPosition() : Stars.GetIcon().Position, OnStarLanded);
        if (prizes.Coins.Active)
            FlyCoins(prizes.Coins.Need<CommonEffectCoin>("Icon"));
        if (prizes.Energy.Active)
            Tween.After(EnergyDelay, () => FlyEnergy(prizes.Energy.Need<CommonEffectCoin>("Icon"))).For(this);
        // Hide fades the prizes but leaves them active, so the delayed energy flight still finds
        // its icon.
        prizes.Hide();
    }

    protected override void OnDestroy()
    {
        User.StarData.EndShowTemp();
        // Purse reads _play, which is null if Init never ran.
        if (_play is not null)
            Purse.EndShowTemp();
        SoundManager.UnlockEffectChannel(_soundChannel);
        base.OnDestroy();
    }

    private void FlyCoins(CommonEffectCoin burst)
    {
        // Coins of a treasure step come with their own pop-up, so the first landing shows only the level's.
        burst.FlyFirstCoinCallBack = () =>
        {
            if (_treasure is null)
                Purse.EndShowTemp();
            else
                _treasure.HoldTreasureCoins(Purse);
        };
        burst.FlySingleCallBack = () =>
        {
            SoundManager.PlayEffect(SoundEffect.Coins, ignoreTime: true);
            Coins.OnChangePlayAni();
        };
        burst.StartFly(burst.Entity.Position, Coins.GetIcon().Position, burst, Entity, time: 0.395f, maxNum: 4, scale: 1);
    }

    private void FlyEnergy(CommonEffectCoin burst)
    {
        // The meter catches up with the real energy on the first landing; later ones only play its
        // animation.
        burst.FlyFirstCoinCallBack = () => Energy.SetEnergyNum(isNeedUpdate: false);
        burst.FlySingleCallBack = Energy.OnChangePlayAni;

        // The copies take the burst's opacity, and it has faded by now.
        burst.StopAllActions();
        burst.Opacity = 1;
        burst.StartFly2(burst, Entity, maxNum: 3, burst.Entity.Position, Energy.GetIcon().Position, time: 0.24f, scale: 1, createTime: 0.04f);
        // The source icon is switched off only after StartFly2 has used it for the copies.
        burst.Active = false;
    }

    private void OnStarLanded()
    {
        SoundManager.PlayEffect(SoundEffect.Stars);
        SoundManager.StopEffect(_soundChannel);
        _soundChannel = SoundEngine.InvalidAudioId;
        // An unlimited level shows no coin prize, so no coin flight releases the Purse, and the
        // star's landing does it instead.
        if (_play.IsUnlimitedLevel)
        {
            Purse.EndShowTemp();
            Keys.UpdateUnlockingCount();
            Keys.OnChangePlayAni();
            return;
        }

        User.StarData.EndShowTemp();
        Stars.OnChangePlayAni();
    }
}
