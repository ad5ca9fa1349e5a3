/*
 * Lights one rose for each life left, then shows the wait or, at three, the full text, which ends
 * the ticks.
 */
namespace Game;

/// <summary>The nightmare challenge's three roses, with the wait for the next one.</summary>
public sealed class MainRosesItem : RefillCounter
{
    private const int Roses = 3;

    public override Entity GetIcon() => Entity.Need("LivesIcon2");

    protected override void Redraw()
    {
        if (DataManager.CurrentUser.GetNCData().RoseData is not { } wallet)
            return;

        for (var rose = 1; rose <= Roses; rose++)
        {
            var (rig, clip) = (this.Need<Rig>($"LivesIcon{rose}"), rose <= wallet.Life ? "Idle" : "IdleGray");
            // Redraw comes every half second, so a clip already running is left alone. With 2
            // lives, roses 1 and 2 play Idle and 3 plays IdleGray.
            if (rig.ClipName != clip)
                rig.Play(clip);
        }

        if (wallet.Life < Roses)
            ShowCountdown(wallet.GetLifeRecoverRemainTime());
        else
            ShowFull(fontSize: 36);
    }
}
