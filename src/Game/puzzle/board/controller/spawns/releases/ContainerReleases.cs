/*
 * Maps each container to the release that throws its pieces; Start returns at once, and the rest
 * runs in flight callbacks.
 */
namespace Game.Puzzle;

/// <summary>What each container throws across the board when it breaks.</summary>
public static class ContainerReleases
{
    extension(TilePageLayer board)
    {
        // The count must fit the release's table of offsets: cake and dolls have three entries,
        // coconut milk two.
        public void CreateCake(ElementNode cakeBox) => new CakeRelease(board, cakeBox).Start(count: 3);

        public void CreateCoconutMilk(ElementNode coconut) => new MilkRelease(board, coconut).Start(count: 2);

        public void CreateDoll(ElementNode dollBox) => new DollRelease(board, dollBox).Start(count: 3);

        public void CreateFishBoxVer(ElementNode fishBox) => new FishBoxRelease(board, fishBox).Start(count: 2);

        public void CreateFrozenFish(ElementNode fishBoxVer) => new FrozenFishRelease(board, fishBoxVer).Start(count: 2);

        public void CreateFrozenMoonStone(ElementNode rocket) => new MoonStoneRelease(board, rocket).Start(count: 2);
    }
}
