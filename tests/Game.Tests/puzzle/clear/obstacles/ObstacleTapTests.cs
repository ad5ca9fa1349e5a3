namespace Game.Tests.Puzzle;

/// <summary>
/// Obstacles worn down by nothing but taps: a group beside them, or a bomb whose blast reaches them. The outcome names
/// what is then on the board ("Cake=3": three cakes) and what is left of a goal ("Doll:0").
/// </summary>
public sealed class ObstacleTapTests
{
    // Two moves that the taps leave alone, so that whatever breaks out finds cells to land on.
    private const string Field = "G B G B Y / Y Y B G B";

    [Theory]
    [InlineData("Row Statue G Y B", "0,0", "Statue=1")]
    [InlineData("Row Telephone G Y B", "0,0", "Telephone=1")]
    [InlineData("Row DiamondBox G Y B", "0,0", "DiamondBox=1 DiamondBox:9")]
    [InlineData("Row DiamondBox1 G Y B", "0,0", "DiamondBox=0 DiamondBox:8")]
    [InlineData("Row Vase . G B / B . . Y G", "0,0", "Vase=1")]
    [InlineData("Row Knight1 . G B / B . . Y G", "0,0", "Knight=0 Knight:8")]
    [InlineData("Row Stove1 . G B / B . . Y G", "0,0", "Stove=0 Stove:8")]
    [InlineData("LeafBuilder1 R R Y G", "0,1", "LeafBuilder=0 LeafBuilder:8 Honey:13")]
    [InlineData("Rocket G G Y G / .+Out B Y B Y", "0,1", "Rocket=1 MoonStone=0")] // Only a fall onto the exit launches it.
    [InlineData("Fish R R Y G", "0,1", "Fish=1 Bubble=1 Bubble:9")]
    [InlineData("Bag1(2,Area) R R Y G", "0,1", "Bag=0 Bomb=2")]
    [InlineData("Coin R R Y G", "0,1", "Coin=0")]
    [InlineData("CakeBox1 R R Y G", "0,1", "CakeBox=0 Cake=3")]
    [InlineData("Coconut R R Y G", "0,1", "Coconut=0 CoconutMilk=2")]
    [InlineData("DollBox1 . R R G / . . B G B", "0,2", "DollBox=0 Doll=3")]
    [InlineData("FishBox1 . R R G / . . B G B", "0,2", "FishBox=0 FishBoxVer=2")]
    [InlineData("FishBoxVer1 R R Y G / . G B G B", "0,1", "FishBoxVer=0 FrozenFish=2")]
    [InlineData("Washer1 . R R G / . . B G B", "0,2", "Washer=0 Washer:8 Bubble=9 Bubble:18")]
    [InlineData("belt 1,0-1,1 / G R R Y G / Car1 Car1 B G B", "0,1", "Car=2 Car:8")]
    [InlineData("belt 1,0-1,1 / R R G Y G / Car1 Car1 B G B", "0,0", "Car=0 Car:7")]
    [InlineData("Rocket G B Y G / . B G B Y / R Y G B G / R+Out G B Y B", "2,0", "Rocket=0 MoonStone=2")]
    public void TapsWearAnObstacleDown(string level, string taps, string outcome)
    {
        var goals = Words(outcome).Where(word => word.Contains(':')).Select(word => $"{word.Split(':')[0]}:9");
        using var board = Boards.Start($"goals {string.Join(' ', goals.DefaultIfEmpty("Orange:1"))} / {level} / {Field}");

        var cells = BoardDriver.ParseTaps(taps);
        board.Play(taps);

        Assert.Equal(outcome, string.Join(' ', Words(outcome).Select(word => Read(board, word))));
        Assert.Equal(9 - cells.Count, board.Data.Moves);
    }

    private static string Read(BoardDriver board, string word) => word.Split('=', ':') switch
    {
        ["Bubble", _] when word.Contains('=') => $"Bubble={board.Bubbles()}",
        [var type, _] when word.Contains('=') => $"{type}={board.All(Enum.Parse<ElementType>(type)).Count}",
        [var goal, _] => $"{goal}:{board.Left(Enum.Parse<GoalID>(goal))}",
        _ => throw new FormatException(word),
    };

    private static string[] Words(string text) => text.Split(' ');
}
