namespace Tool.Levels;

/// <summary>Finds the moves of a level and, for a generated one, a recipe that is as hard as it should be on a sensible budget.</summary>
/// <param name="least">The fewest games to judge a level by; <see cref="Aim.GamesFor"/> asks more of most.</param>
internal sealed class LevelTuner(LevelBook book, LevelSlot slot, int least)
{
    private const int FewestMoves = 15;
    private const int MostMoves = 40;
    private const int SpareOpeningMoves = 5;
    private const int MostVariants = 60;

    /// <summary>A winning streak, or the unlimited mode, leaves only this much of a level's moves.</summary>
    private const double ShortenedBudget = 0.85;

    /// <summary>The first level that the unlimited mode replays, on a shortened budget.</summary>
    private const int FirstReplayedLevel = 51;

    /// <summary>A level that the bot often cannot finish at all is decided by luck.</summary>
    private const double LeastFinishedShare = 0.7;

    private readonly double _aim = Aim.Of(slot);
    private readonly int _games = Aim.GamesFor(slot, least);

    /// <summary>A few games are enough to turn most recipes down. The early limits leave room for what more games will show.</summary>
    private (int Games, int Fewest, int Most)[] Stages => [(2, 12, 46), (5, 17, 39), (12, 17, 38), (_games, FewestMoves, MostMoves)];

    public Tuning Tune(Tuning current)
    {
        var recipe = current.Recipe;
        if (recipe.Pattern == LevelBook.ByHand)
            return Measure(current);

        // A recipe that has passed before is only measured more closely.
        if (current.Games > 0 && Judge(recipe, Stages[^1..]) is (0, var sample))
            return Settle(recipe, sample, current);

        for (var tried = 0; tried < MostVariants; tried++, recipe = book.NextRecipe(slot, recipe.Variant))
        {
            if (SearchHeat(recipe) is { } found)
                return found;
        }

        throw new InvalidDataException($"Level {slot} found no recipe in {MostVariants} variants.");
    }

    private Tuning Measure(Tuning current)
    {
        var recipe = current.Recipe;
        var draft = book.Draft(slot, recipe)!;
        var sample = new Sample(slot, draft);
        sample.GrowTo(_games);
        var spare = slot.Beat == Beat.Opening ? SpareOpeningMoves : 0;
        var tuned = current.Games > 0 && IsNearAim(sample, current.Moves)
            ? current.Moves
            : Math.Clamp(sample.MovesFor(_aim) + spare, FewestMoves, MostMoves);
        var moves = LevelText.ToLevel(LevelBook.Text(slot, draft, tuned)).Moves;
        if (slot.Progress >= FirstReplayedLevel && sample.WinsWith((int)(ShortenedBudget * moves)) == 0)
            throw new InvalidDataException($"Level {slot} is never won on {ShortenedBudget:0%} of its {moves} moves, as a streak or the unlimited mode plays it: make it easier.");
        return new Tuning(recipe, moves, sample.Games, sample.WinsWith(moves));
    }

    private Tuning? SearchHeat(Recipe recipe)
    {
        for (var (low, high) = (0, Heat.Ladder.Count - 1); low <= high; recipe = recipe with { Heat = (low + high) / 2 })
        {
            var (verdict, sample) = Judge(recipe, Stages);
            if (verdict == 0)
                return Settle(recipe, sample);
            (low, high) = verdict < 0 ? (recipe.Heat + 1, high) : (low, recipe.Heat - 1);
        }

        return null;
    }

    /// <summary>Below 0 if the recipe is too easy, above if it is too hard.</summary>
    private (int Verdict, Sample Sample) Judge(Recipe recipe, (int Games, int Fewest, int Most)[] stages)
    {
        var sample = new Sample(slot, book.Draft(slot, recipe)!);
        foreach (var (count, fewest, most) in stages)
        {
            sample.GrowTo(Math.Min(count, _games));
            var moves = sample.MovesFor(_aim);
            if (moves < fewest)
                return (-1, sample);
            if (moves > most || sample.WinsWith(Sample.Patience) < (int)(LeastFinishedShare * sample.Games))
                return (1, sample);
        }

        return (sample.WinsWith((int)(ShortenedBudget * sample.MovesFor(_aim))) > 0 ? 0 : 1, sample);
    }

    private Tuning Settle(Recipe recipe, Sample sample, Tuning? current = null)
    {
        var keeps = current?.Recipe == recipe && IsNearAim(sample, current.Moves)
            && sample.WinsWith((int)(ShortenedBudget * current.Moves)) > 0;
        var moves = keeps ? current!.Moves : sample.MovesFor(_aim);
        return new Tuning(recipe, moves, sample.Games, sample.WinsWith(moves));
    }

    /// <summary>Whether a budget already wins about as often as it should, so that closer measuring leaves it be.</summary>
    /// <remarks>A level that nearly everybody should win is never near enough: its budget follows the hardest game.</remarks>
    private bool IsNearAim(Sample sample, int moves) =>
        _aim < 1 && Math.Abs((double)sample.WinsWith(moves) / sample.Games - _aim) <= Aim.Precision(slot);
}
