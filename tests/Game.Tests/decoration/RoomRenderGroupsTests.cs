/*
 * Runs a real room through GameDriver and checks which RenderGroup each slot hangs from as slots
 * are built, selected, restyled and replayed. The constructor enters a room and lets it settle,
 * and each test then acts on the MainSkinsLayer and compares the children of the groups' canvases
 * with Nodes, the slots from back to front. Group 0 holds the still slots; from the first moving
 * slot upwards they go to later groups, and they come back once the movement is over. That return
 * is delayed, so tests wait out the animation before looking again.
 */
using Presentation;

namespace Game.Tests;

/// <summary>How the room sorts its slots into the texture of the still ones and the live group of the moving ones.</summary>
public sealed class RoomRenderGroupsTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom(finished: 8) });
    private readonly MainSkinsLayer _skins;

    public RoomRenderGroupsTests()
    {
        _skins = _game.EnterRoom().Skins;
        // Gives the room half a second to settle, since the tests compare against a room in which
        // nothing moves.
        _game.Wait(0.5f);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>All nodes, decor included, from back to front.</summary>
    private List<SlotNode> Nodes =>
        [.. _skins.Entity.AllInSubtree<SlotNode>(includeInactive: true).OrderBy(node => node.SlotData.SlotCfg!.ZOrder)];

    /// <summary>
    /// Looked up anew at each use, so it is whatever group is first in the list at that moment.
    /// </summary>
    private RenderGroup Still => _skins.SkinRenders[0];

    /// <summary>
    /// A slot counts as wiped in while any of its pieces is drawn with the tiling shader. A piece
    /// without a material does not count.
    /// </summary>
    private static bool IsWiped(SlotNode node) =>
        node.Entity.AllInSubtree<SlotSkinNode>().Any(piece => piece.Icon.RawImage.Material?.Shader == "TLImage/BuildingTiling");

    [Fact]
    public void AtRestTheWholeRoomIsOneTextureDrawnOnceAndTheTemplateIsHidden()
    {
        Assert.True(Still is { IsUseRenderTexture: true, IsActive: true, UpdateCount: 0, Camera.Entity.Active: false });
        // Compares the order as well as the contents: the canvas's children must run from back to
        // front.
        Assert.Equal(Nodes, Still.Canvas.Entity.Children.Select(child => child.Get<SlotNode>()));
        Assert.Equal(_skins.GetRenderSize(), (Still.RenderTexture!.Width, Still.RenderTexture.Height));
        Assert.Equal((1920, 1080), _skins.GetRenderSize());
        Assert.True(_skins.TemplateRenderGroup is { IsActive: false, Canvas.Entity.Name: "CanvasTemplate" });
    }

    [Fact]
    public void ASlotThatIsBuiltTakesItselfAndEverythingAboveItLiveUntilItsAnimationIsOver()
    {
        var nodes = Nodes;
        // Takes the backmost slot whose animation lasts over 0.3 seconds, long enough to still be
        // running after the single step below.
        var built = nodes.FindIndex(node => node.SlotData.ID > 0 && node.GetAnimationTime(0) > 0.3f);
        var seconds = _skins.SlotSkinDoAni(nodes[built].SlotData.ID, shine: false, oldSkinID: 0);
        _game.Step();

        var live = _skins.SkinRenders[1];
        Assert.True(live is { IsActive: true, IsUseRenderTexture: false });
        // The list is split at the built slot. Were it at index 3, slots 0 to 2 would stay in the
        // texture and slot 3 and all after it would be live, so that the draw order is kept.
        Assert.Equal(nodes[..built], Still.Canvas.Entity.Children.Select(child => child.Get<SlotNode>()));
        Assert.Equal(nodes[built..], live.Canvas.Entity.Children.Select(child => child.Get<SlotNode>()));
        // The texture still shows the slots that have just left it until it is drawn again, so the
        // camera must be on.
        Assert.True(Still.Camera!.Entity.Active);

        _game.Wait(seconds + 0.1f);
        Assert.Equal(nodes, Still.Canvas.Entity.Children.Select(child => child.Get<SlotNode>()));
        Assert.False(live.Canvas.Entity.Active);
        // The live group is emptied and hidden but stays in the list.
        Assert.Equal(2, _skins.SkinRenders.Count);
    }

    [Fact]
    public void WithATextureForEveryRunAMovingSlotGetsOneRedrawnEveryFrameBetweenTheStillOnes()
    {
        _skins.AllUseRenderTexture = true;
        var nodes = Nodes;
        var built = nodes.FindIndex(node => node.SlotData.ID > 0 && node.GetAnimationTime(0) > 0.3f);
        // The moving slot needs at least one slot behind it and one in front, or there would not
        // be three runs to check.
        Assert.InRange(built, 1, nodes.Count - 2);
        var seconds = _skins.SlotSkinDoAni(nodes[built].SlotData.ID, shine: false, oldSkinID: 0);
        // Three steps are enough for the still groups to finish their refresh, so that their
        // counts read 0 below while the moving group stays at -1.
        _game.Step(3);

        Assert.Equal(3, _skins.SkinRenders.Count);
        var (below, moving, above) = (_skins.SkinRenders[0], _skins.SkinRenders[1], _skins.SkinRenders[2]);
        Assert.All(_skins.SkinRenders, group => Assert.True(group is { IsUseRenderTexture: true, IsActive: true }));
        Assert.Equal(nodes[..built], Held(below));
        Assert.Equal([nodes[built]], Held(moving));
        Assert.Equal(nodes[(built + 1)..], Held(above));
        Assert.True(moving is { UpdateCount: -1, Camera.Entity.Active: true });
        Assert.True(below is { UpdateCount: 0, Camera.Entity.Active: false });
        // Sibling order decides what is drawn on top, so the images must follow the order of their
        // groups. The template's image sits between the first and the second.
        Assert.Equal(
            ["Image0", "ImageTemplate", "Image1", "Image2"],
            below.Image!.Entity.Parent!.Children.Select(child => child.Name).Take(4));

        _game.Wait(seconds + 0.1f);
        Assert.Equal(nodes, Held(below));
        // The extra groups stay in the list after the slots have gone back, but neither they nor
        // their cameras may remain on.
        Assert.All(_skins.SkinRenders.Skip(1), group => Assert.True(group is { IsActive: false, Camera.Entity.Active: false }));

        static IEnumerable<SlotNode> Held(RenderGroup group) => group.Canvas.Entity.Children.Select(child => child.Get<SlotNode>()!);
    }

    [Fact]
    public void WhenTheBackmostSlotGlowsTheTextureEmptiesAndEverySlotIsLive()
    {
        // With index 0 moving, no slot is left below it, so the first group ends up empty and
        // hidden and the second holds them all.
        var backmost = Nodes[0];
        backmost.OnSelected();
        _skins.SortSkinOrderForRenderTexture();

        Assert.False(Still.IsActive);
        Assert.False(Still.Camera!.Entity.Active);
        Assert.Equal(Nodes.Count, _skins.SkinRenders[1].Canvas.Entity.Children.Count);
    }

    [Fact]
    public void SelectingASlotDrawsItLiveAndUnselectingItBakesItAgainShortlyAfter()
    {
        // The frontmost slot with a positive ID has the fewest slots above it, so selecting it
        // disturbs little else.
        var slot = Nodes.Last(node => node.SlotData.ID > 0);
        _skins.OnSlotSelected(slot.SlotData.ID);
        Assert.Same(_skins.SkinRenders[1].Canvas.Entity, slot.Entity.Parent);

        // Unselecting moves nothing by itself. The slot is still live right after the call and
        // goes back to the texture within the next 0.1 seconds.
        _skins.OnSlotUnselected(slot.SlotData.ID);
        Assert.Same(_skins.SkinRenders[1].Canvas.Entity, slot.Entity.Parent);
        _game.Wait(0.1f);
        Assert.Same(Still.Canvas.Entity, slot.Entity.Parent);
    }

    [Fact]
    public void InTheReplayASlotIsDrawnLiveForAsLongAsItIsWipedInEvenWithoutAnOldLook()
    {
        var room = MainScene.Instance!.Building.Room;
        // Activating a slot and giving it a skin takes it off the list of slots on show, so the
        // loop ends when the room has none left to build.
        while (room.GetShowSlots() is [var slot, ..])
        {
            room.ActivateSlot(slot);
            room.SelectSkin(slot.ID, 1, checkReward: false);
        }

        _skins.ResetBuilding();
        HashSet<int> wiped = [];
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            _game.Step();
            // The slots are read again at each step, because their materials change as the replay
            // goes on.
            foreach (var node in Nodes.Where(IsWiped))
            {
                wiped.Add(node.SlotData.ID);
                Assert.True(node.IsCantUseRenderTexture, $"slot {node.SlotData.ID} is wiped in while drawn into the texture");
                Assert.NotSame(Still.Canvas.Entity, node.Entity.Parent);
            }
        }

        // Without this the loop could pass having met no wiped slot that lacks an old skin, which
        // is the case the test is for.
        Assert.Contains(wiped, id => _skins.Slots[id].SlotData.SkinOldItem is null);
        Assert.Equal(Nodes, Still.Canvas.Entity.Children.Select(child => child.Get<SlotNode>()));
    }

    [Fact]
    public void ReSortRequestsCoalesceIntoTheLatestOne()
    {
        // The second request is due sooner, at 0.3 seconds, but must not replace the first. At 0.5
        // seconds the sort is still pending, and by 1.1 seconds it has run.
        _skins.DoCheckRenderTextureOnAnimationOver(1.0f);
        _skins.DoCheckRenderTextureOnAnimationOver(0.3f);
        _game.Wait(0.5f);
        Assert.True(_skins.IsInvoking(_skins.SortSkinOrderForRenderTexture));
        _game.Wait(0.6f);
        Assert.False(_skins.IsInvoking(_skins.SortSkinOrderForRenderTexture));
    }

    [Fact]
    public void ASlotMovedIntoAGroupKeepsItsLocalPlacement()
    {
        var slot = Nodes[3];
        var placement = (slot.Entity.LocalPosition, slot.Entity.LocalScale);
        var live = _skins.TemplateRenderGroup!.Clone(useRenderTexture: false);
        // Moves the canvas off its place, so that a reparenting that kept the world position would
        // change the slot's local one and be caught.
        live.Canvas.Entity.At(300, -40);
        live.AddSlotNode(slot);

        Assert.Same(live.Canvas.Entity, slot.Entity.Parent);
        Assert.Equal(placement, (slot.Entity.LocalPosition, slot.Entity.LocalScale));
    }

    [Fact]
    public void ARestyledStillSlotIsDrawnIntoTheTextureAgain()
    {
        var slot = Nodes.Last(node => node.SlotData.ID > 0);
        _skins.UpdateSlotSkin(slot.SlotData.ID, 2, playSwitchAni: false);
        Assert.True(Still.Camera!.Entity.Active);
        // One step uses up the refresh and the next turns the camera off.
        _game.Step(2);
        Assert.False(Still.Camera.Entity.Active);
    }

    [Fact]
    public void WithoutTexturesEverySlotStaysOnTheFirstCanvasDrawnLiveBackToFront()
    {
        var layer = new Entity("Elsewhere").Holding(RoomTrees.BuildingLayer()).Need<MainSkinsLayer>("BuildingLayer/SkinsLayer");
        layer.Init(MainScene.Instance!.Building.Room, enableSkinTouch: false, enableRenderTexture: false);
        // With textures disabled even a selected slot must not open a second group; the list
        // pattern below accepts exactly one.
        layer.OnSlotSelected(Nodes[^1].SlotData.ID);
        _game.Step();

        Assert.True(layer is { TemplateRenderGroup: null, SkinRenders: [{ Canvas.DrawnBy: null, RenderTexture: null }] });
        var depths = layer.SkinRenders[0].Canvas.Entity.Children.Select(child => child.Get<SlotNode>()!.SlotData.SlotCfg!.ZOrder).ToList();
        Assert.Equal(Nodes.Count, depths.Count);
        // Sorting is stable for equal depths and changes nothing in a list already in order, so
        // equality means back to front.
        Assert.Equal(depths.Order(), depths);
    }
}
