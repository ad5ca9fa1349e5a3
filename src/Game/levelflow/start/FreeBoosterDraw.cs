using Game.Puzzle;

namespace Game;

/// <summary>Covers the start pop-up after a video, and draws the free booster in front of the player.</summary>
public sealed class FreeBoosterDraw : TLNode
{
    public static string ClipOf(BoosterID booster) => booster switch
    {
        BoosterID.Rocket => "PlayBtnBoostersRandomAni2",
        BoosterID.Bomb => "PlayBtnBoostersRandomAni",
        _ => "PlayBtnBoostersRandomAni1",
    };

    public void Play(Action<BoosterID> done)
    {
        var booster = (BoosterID)TLRandom.RandomInt((int)BoosterID.Rocket, (int)BoosterID.Propeller + 1);
        var rig = this.Need<Rig>("Ani");
        Active = true;
        rig.Play(ClipOf(booster));
        Tween.After(rig.LengthOf(ClipOf(booster)), () => done(booster)).For(this);
        SoundManager.PlayEffect(SoundEffect.EffectRainbowReady);
    }
}
