namespace Game.Puzzle;

/// <summary>All the kites of a board. As many stay up as started up, but not the same ones.</summary>
public sealed class KiteNoes
{
    private readonly List<ElementKiteNode> _kites = [];

    public IReadOnlyList<ElementKiteNode> ElementKiteNodes => _kites;

    /// <summary>How many should be up.</summary>
    public int MaxCount { get; private set; }

    public void Init(ElementKiteNode kite)
    {
        if (_kites.Contains(kite))
            return;
        _kites.Add(kite);
        if (kite.IsUpKiteNode)
            MaxCount++;
    }

    public int GetKiteUpCount() => _kites.Count(kite => kite.IsUpKiteNode);

    /// <summary>Raises kites when none is left to collect.</summary>
    public void CheckNoKite()
    {
        if (GetKiteUpCount() == 0)
            AddKiteUp(isAni: true);
    }

    /// <summary>Makes up the number of kites that are up, and draws afresh which they are.</summary>
    public void RandomUpDown()
    {
        AddKiteUp(isAni: false);
        var undrawn = _kites.ToList();
        for (var left = GetKiteUpCount(); left > 0; left--)
        {
            var kite = TLRandom.Pick(undrawn);
            undrawn.Remove(kite);
            kite.UpdateRandomKite(KiteStatue.Up);
        }

        undrawn.ForEach(kite => kite.UpdateRandomKite(KiteStatue.Down));
    }

    private void AddKiteUp(bool isAni)
    {
        MaxCount = Math.Max(MaxCount, 1);
        for (var missing = MaxCount - GetKiteUpCount(); missing > 0; missing--)
        {
            if (_kites.FindAll(kite => !kite.IsUpKiteNode) is [_, ..] down)
                TLRandom.Pick(down).UpdateUpKite(isAni);
        }
    }
}
