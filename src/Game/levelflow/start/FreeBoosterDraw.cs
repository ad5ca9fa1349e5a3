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
        CoverTitle();
        rig.Play(ClipOf(booster));
        Tween.After(rig.LengthOf(ClipOf(booster)), () => done(booster)).For(this);
        SoundManager.PlayEffect(SoundEffect.EffectRainbowReady);
    }

    // The prize's ribbon stands in for the pop-up's own title, dimmed beneath it: in its place, at its scale, and at least as
    // wide as a long title has made it, so that none of it shows round the ribbon.
    private void CoverTitle()
    {
        if (Entity.Parent?.Find("Container/PanelBase/TitleBG") is not { Rect: { } title })
            return;

        var holder = Entity.Need("Title");
        holder.Position = title.Entity.ToWorld(title.Bounds.Centre);
        holder.WorldScale = title.Entity.WorldScale;
        var ribbon = holder.Need("Ribbon").Rect!;
        ribbon.Width = Math.Max(ribbon.Width, title.Width);
    }
}
