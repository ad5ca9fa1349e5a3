/*
 * Drives the home screen by clicks and key presses and checks three pop-ups reached from it: the
 * quit prompt, the one for missing stars and the star help. The constructor enters a prepared
 * room, and since xUnit builds and disposes an instance for each test, no test sees another's
 * driver.
 */
namespace Game.Tests;

public sealed class HomePopupTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() });

    public HomePopupTests() => _game.EnterRoom();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBackKeyAtHomeAsksBeforeQuitting()
    {
        _game.Press(Key.Escape);
        _game.WaitForAlert<QuitAppAlert>();
        _game.Click("BtnContinue");
        _game.WaitForNoAlert();
        // Continuing has to leave the flag unset, so that the true in the second round can come
        // only from BtnQuit.
        Assert.False(_game.World.IsQuitRequested);

        _game.Press(Key.Escape);
        _game.WaitForAlert<QuitAppAlert>();
        _game.Click("BtnQuit");
        Assert.True(_game.World.IsQuitRequested);
    }

    [Fact]
    public void TooFewStarsForASlotOfferALevelToWinSome()
    {
        // No stars is the premise: the slot's cost item leads to NoStarAlert only because the
        // balance falls short.
        Assert.Equal(0, DataManager.CurrentUser.StarData.Star);
        var room = MainScene.Instance!.Building;
        var slot = room.Room.GetShowSlots()!.First().ID;
        _game.ClickWhenReady(() => room.GetUnlockedSlotButton(slot));
        _game.ClickWhenReady(room.GetUnlockedSlotCostItem);
        var alert = _game.WaitForAlert<NoStarAlert>();
        Assert.Equal([alert.FindBtn("PanelBase/BtnPlay").Entity, alert.GetBtnClose()!.Entity], alert.GetUIForGuide(1, 0));

        _game.Click("PanelBase/BtnPlay");
        _game.WaitForAlert<MainPlayAlert>();
        Assert.True(alert.IsDestroyed);
    }

    [Fact]
    public void TheStarCounterExplainsStars()
    {
        _game.Click("MainStarItem");
        var help = _game.WaitForAlert<StarHelpAlert>();
        Assert.True(help.Entity.Find("Container/PanelBase/ShowStarHelpAni/Star/guang")!.Active);
        _game.Click("BtnClose");
        _game.WaitUntil(() => help.IsDestroyed);
    }
}
