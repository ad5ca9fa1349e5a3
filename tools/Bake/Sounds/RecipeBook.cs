/*
 * Parses the sound files into instruments and recipes that can refer to one another across files.
 * ReadBlocks groups lines into named blocks, and the constructor sorts these by kind and builds
 * parts first, then instruments, then recipes. Layers writes out the parts a line mentions before
 * it makes a Layer, so later stages see no part references. Ingredients gathers the text that
 * SoundBaker fingerprints to name a sound's file.
 */
namespace Bake.Sounds;

/// <summary>All the .sound files, read as one: any recipe may use any file's instruments and parts. See docs/content.md.</summary>
public sealed class RecipeBook
{
    private readonly Dictionary<string, string[]> _parts = [];

    public RecipeBook(IEnumerable<string> files, Problems problems)
    {
        var blocks = problems.Map(files, ReadBlocks).SelectMany(file => file).ToList();
        problems.RequireUnique(blocks, "name", block => block.Name, block => block.Head.Place);
        // Keeps the first block of a name, whatever its kind, so ToDictionary below cannot meet a
        // duplicate key.
        var kinds = blocks.DistinctBy(block => block.Name).ToLookup(block => block.Head.Words[0]);
        // Must come before the instruments and recipes, whose lines look parts up in WriteOut. A
        // part's own words are stored as they stand, so a part cannot include another.
        foreach (var part in kinds["part"])
            _parts[part.Name] = [.. part.Body.SelectMany(line => line.Words)];
        // Null for the beats leaves bar lines in instruments unchecked.
        Instruments = problems.Map(kinds["instrument"], block => new { block.Name, Layers = Layers(block, null) })
            .ToDictionary(instrument => instrument.Name, instrument => instrument.Layers);
        Recipes = problems.Map([.. kinds["music"], .. kinds["effect"]], ReadRecipe);
    }

    public Dictionary<string, List<Layer>> Instruments { get; }

    public List<Recipe> Recipes { get; }

    /// <summary>The text of a recipe and of every instrument it reaches: when this is unchanged, so is its sound.</summary>
    public IEnumerable<string> Ingredients(Recipe recipe)
    {
        // The address belongs here because it seeds the Performer's random numbers: renaming a
        // recipe changes its sound.
        List<string> text = [recipe.Address, recipe.Settings.ToString()];
        HashSet<string> seen = [];
        Add(recipe.Layers);
        return text;

        void Add(List<Layer> layers)
        {
            // Text has its parts already written out, so an edit to a part shows up here too.
            text.Add(string.Join(';', layers.Select(layer => layer.Text)));
            foreach (var layer in layers)
            {
                // Adding to seen before descending lets an instrument that plays itself end here,
                // and lists a shared one once.
                if (seen.Add(layer.Voice) && Instruments.TryGetValue(layer.Voice, out var inner))
                    Add(inner);
            }
        }
    }

    private static List<Block> ReadBlocks(string file)
    {
        List<Block> blocks = [];
        foreach (var (index, text) in File.ReadLines(file).Index())
        {
            // A word that starts with # begins a comment. F#4 is kept, since just the first
            // character is tested.
            string[] words = [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#')];
            var line = new Line($"{file}({index + 1})", words);
            if (words.Length == 0)
                continue;
            // Leading space makes a line part of the block above it; before any block, it is
            // judged as a heading.
            if (text[0] == ' ' && blocks.Count > 0)
                blocks[^1].Body.Add(line);
            else if (words is ["effect" or "music" or "instrument" or "part", _, ..])
                blocks.Add(new Block(line, []));
            else
                throw new BakeException(line.Place, "expected effect, music, instrument or part, and a name");
        }

        return blocks;
    }

    private Recipe ReadRecipe(Block block)
    {
        var isMusic = block.Head.Words[0] == "music";
        var settings = new Settings(block.Head.Place, block.Head.Words, isMusic ? Recipe.MusicKeys : Recipe.EffectKeys);
        // Comparing null with > gives false, so a missing setting is refused along with zero and
        // negatives.
        if (isMusic && !(settings["tempo"] > 0 && settings["bars"] > 0))
            throw new BakeException(block.Head.Place, "music needs a tempo and a number of bars");
        // Made without layers first, so that BeatsPerBar, with its default, can be asked for while
        // the layers are read.
        var recipe = new Recipe(block.Head.Place, block.Name, settings, []);
        return recipe with { Layers = Layers(block, isMusic ? recipe.BeatsPerBar : null) };
    }

    private List<Layer> Layers(Block block, double? beatsPerBar) => block.Body.ConvertAll(line =>
        new Layer(line.Place, [.. line.Words.SelectMany(word => WriteOut(word, line.Place))], beatsPerBar));

    private string[] WriteOut(string word, string place) => word[0] != '@'
        ? [word]
        : _parts.GetValueOrDefault(word[1..]) ?? throw new BakeException(place, $"there is no part '{word[1..]}'");

    private sealed record Line(string Place, string[] Words);

    private sealed record Block(Line Head, List<Line> Body)
    {
        public string Name => Head.Words[1];
    }
}
