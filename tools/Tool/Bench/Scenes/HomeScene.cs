/*
 * Loads the game into a room prepared with seven finished slots and then drives the pointer by the
 * frame number alone, so Play keeps no state between calls.
 */
namespace Tool.Bench;

/// <summary>Home with a furnished room, whose slots the player keeps opening and closing.</summary>
public sealed class HomeScene : IBenchScene
{
    private const int FinishedSlots = 7;
    private const int FramesBetweenTaps = 45;

    public string Name => "home";

    public HeadlessHost Start(WorldOptions options)
    {
        var game = GameDriver.Load(new GameSetup { World = options, Prepare = () => RoomVerbs.PrepareRoom(finished: FinishedSlots) });
        game.EnterRoom();
        return game;
    }

    public void Play(HeadlessHost host)
    {
        var view = MainScene.Instance!.Building;
        // A tap spans two frames: frame 45 presses and frame 46 releases, then nothing is fed
        // until frame 90 presses again.
        switch (host.World.Time.Frame % FramesBetweenTaps)
        {
            case 0:
                host.Feed.Pointer = CoordinateUtility.RectPosToScreenPoint(view.GetUnlockedSlotButton(view.Room.GetShowSlots()![0].ID)!);
                host.Feed.Press();
                break;
            case 1:
                host.Feed.Release();
                break;
        }
    }
}
