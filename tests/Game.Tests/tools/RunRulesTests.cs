/*
 * Builds a run of a hundred small levels in memory and asserts what RunRules.Check reports for it
 * and a list of guides. Run writes each level as text and turns it into a LevelCfg, while Guide
 * makes a tutorial's configuration from JSON. A test changes one thing in a sound run, then
 * expects either no problem or exactly one whose text names the broken rule.
 */
namespace Game.Tests.Tools;

public sealed class RunRulesTests : IDisposable
{
    private const string Plain = "goals Red:10\nR R . . . . . . .\n. . . . . . . . .";
    private const string Curtained = "goals Red:10\nR R . . . . . . .\n. . . . . . . . Curtain(G,4)";
    private const string ShoesWithoutTheirGoal = "goals Red:10\nR R . . . . . . .\n. . . . . . . . Shoes";
    private const string Hopper = "goals Cup:10\nIn1 R R . . . . . .\n. . . . . . . . .";

    private readonly World _world = new(new WorldOptions());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ARunThatKeepsEveryRulePasses() =>
        Assert.Empty(RunRules.Check(Run(), [Guide(GuideID.Curtain, 61, "ElementCurtain"), Guide(GuideID.Bubble, 13, "NormalRed", "BombArea")]));

    [Theory]
    [InlineData(30, "44 must be the first Challenge")]
    [InlineData(45, "44 must be the first Challenge")]
    public void TheFirstChallengeComesWithItsGuide(int challenge, string problem) =>
        Assert.Contains(problem, Assert.Single(RunRules.Check(Run(challenge: challenge), [])));

    [Fact]
    public void TheFirstUnlimitedRoundsFindPlainLevelsWithoutATutorial()
    {
        // These five stay Normal while the other levels from 51 to 99 turn Hard. Guides on 60 and
        // 80 leave 55, 65 and 70, one too few; with the guide on 60 alone, 80 counts again and the
        // four levels pass.
        int[] plain = [55, 60, 65, 70, 80];
        var levels = Run(hard: number => number is >= 51 and <= 99 && !plain.Contains(number));
        var guides = new[] { 60, 80 }.Select(level => Guide(GuideID.Curtain, level, "NormalRed")).ToArray();

        // 60 and 80 bring a tutorial. That leaves 3 levels for 3 rounds, and the last round must not pick again what it just played.
        Assert.Contains("more than 3 Normal levels", Assert.Single(RunRules.Check(levels, guides)));
        Assert.Empty(RunRules.Check(levels, guides[..1]));
    }

    /// <summary>
    /// The board given here replaces the curtained one on 61, the level that the guide names.
    /// Assert.Single also fails if the swapped board breaks a second rule.
    /// </summary>
    [Theory]
    [InlineData(GuideID.Curtain, "ElementCurtain", Plain, "no ElementCurtain")]
    [InlineData(GuideID.Portal, "ElementPortal", Plain, "no ElementPortal")]
    [InlineData(GuideID.Generator, "ElementGenerator", "rule\nrule Cup(30%)\n" + Hopper, "no ElementGenerator")]
    [InlineData(GuideID.Mole, "ElementMole", Plain, "no ElementMole")]
    [InlineData(GuideID.Shoes, "ElementShoes", ShoesWithoutTheirGoal, "needs the goal Shoes")]
    public void ATutorialFindsWhatItLights(GuideID id, string lit, string board, string problem) =>
        Assert.Contains(problem, Assert.Single(RunRules.Check(Run(extra: (61, board)), [Guide(id, 61, lit)])));

    [Fact]
    public void AGeneratorIsAnEntryWithAMarkedRule() =>
        Assert.Empty(RunRules.Check(Run(extra: (61, "rule\nrule mark Cup(30%)\n" + Hopper)), [Guide(GuideID.Generator, 61, "ElementGenerator")]));

    /// <summary>A hundred plain levels, with one challenge and a curtain on level 61.</summary>
    private static Dictionary<int, LevelCfg> Run(int challenge = RunRules.FirstChallenge, Func<int, bool>? hard = null, (int Number, string Text)? extra = null)
    {
        var levels = new Dictionary<int, LevelCfg>();
        foreach (var number in Enumerable.Range(1, 100))
        {
            // The challenge is tested first, so its number stays a Challenge even where hard would
            // also claim it.
            var difficulty = number == challenge ? "Challenge" : hard?.Invoke(number) == true ? "Hard" : "Normal";
            // A board passed as extra wins over the curtain on its level. Without extra the
            // comparison with null is false, and only 61 differs from Plain.
            var text = extra?.Number == number ? extra.Value.Text : number == 61 ? Curtained : Plain;
            levels[number] = LevelText.ToLevel($"difficulty {difficulty}\n{text}", number);
        }

        return levels;
    }

    private static GuideCfg Guide(GuideID id, int level, params string[] lit)
    {
        var row = TLJsonObject.Parse($$"""{"Scene": "Puzzle_{{level}}", "FinishIndex": -1}""")!.DictionaryValue()!;
        // Three dollar signs let the two closing braces at the end stand as JSON. The lit names
        // are joined by bars, so NormalRed and BombArea become "NormalRed|BombArea".
        var steps = TLJsonObject.Parse($$$"""{"{{{(int)id}}}_1": {"IsPuzzle": true, "LightArea": "{{{string.Join('|', lit)}}}"}}""")!.DictionaryValue()!;
        return new GuideCfg((int)id, row, steps);
    }
}
