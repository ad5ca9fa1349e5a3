/*
 * Draws the lives, and picks the clock, the words or the full text from the wait that applies.
 */
namespace Game;

/// <summary>The lives counter, with the wait for the next life or the unlimited time left.</summary>
public sealed class MainLivesItem : RefillCounter
{
    private readonly EventSubscriptions _events = new();

    public override Entity GetIcon() => Entity.Need("LivesIcon");

    protected override void OnCreate()
    {
        base.OnCreate();
        // A full counter has stopped its ticks, so a change from outside must start them again,
        // not just redraw.
        _events.Add(GameEvents.UnlimitedLifeAdded, StartUpdateState);
        _events.Add(GameEvents.LanguageChanged, StartUpdateState);
    }

    protected override void OnEnable()
    {
        // Listening lasts only while the counter is enabled; the base call then redraws, which
        // catches up on anything missed meanwhile.
        _events.IsListening = true;
        base.OnEnable();
    }

    protected override void OnDisable() => _events.IsListening = false;

    protected override void Redraw()
    {
        var lives = DataManager.CurrentUser.LifeData;
        var isShort = !lives.IsUnlimitedLife && lives.Life < lives.GetMaxLife();
        var seconds = isShort ? lives.GetLifeRecoverRemainTime() : lives.GetUnlimitedLifeRemainTime();
        Entity.Need("LivesAddIcon").Active = isShort;
        this.Need<TLLabelSpriteFrame>("LivesCountLabel").Text = lives.IsUnlimitedLife ? "∞" : $"{lives.Life}";
        // A day or more goes into the words label and keeps ticking. With lives short and 0
        // seconds left the clock stays, because ShowFull would end the ticks before the next life
        // is drawn.
        if (seconds >= DateUtility.SecondsOneDay)
            ShowWords(DateUtility.SecondsToTime(seconds), fontSize: 50);
        else if (seconds > 0 || isShort)
            ShowCountdown(seconds);
        else
            ShowFull(fontSize: 52);
    }
}
