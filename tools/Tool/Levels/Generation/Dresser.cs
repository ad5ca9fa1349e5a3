/*
 * Fills a sketch of the pattern, zone by zone, with materials. Dress may cut out a small zone,
 * places the level's lead and any partner that it needs, gives the other zones side dishes or
 * leaves them bare, and may lay a cover last. Zones wait in _bare until they are painted or passed
 * over, while _sketch collects the result. The order of the dice draws is part of the result, so
 * one draw more or less changes what follows.
 */
using Game.Puzzle;

namespace Tool.Levels;

/// <summary>Chooses the materials of a level and the zones that they go into. The size changes strengths, never a choice.</summary>
internal sealed class Dresser(LevelSlot slot, Pattern pattern, Dice dice, string[] colors, int size)
{
    private const int MostGoals = 4;
    private const int LargestCutOut = 8;
    private const int CutOutChance = 20;
    private const int BareChance = 15;
    private const int RepeatChance = 25;
    private const int CoverChance = 20;

    private readonly Sketch _sketch = new(pattern, hasOptionalHoles: dice.Chance(60));
    private readonly List<Zone> _bare = dice.Shuffled(pattern.Zones);
    private readonly Material _lead = Syllabus.Lead(slot);
    private readonly int _motif = dice.Below(3);

    /// <summary>Null when the level's lead has no place in this pattern.</summary>
    public Sketch? Dress()
    {
        if (_bare.Find(zone => zone.Cells.Count <= LargestCutOut) is { } small && dice.Chance(CutOutChance))
        {
            _sketch.CutOut(small);
            _bare.Remove(small);
        }

        if (_lead == Materials.Car)
            Paint(_lead, pattern.ZoneOf(Pattern.Belt));
        else if (!Place(_lead) || (_lead.Needs is { } partner && !Place(Materials.Named(partner))))
            return null;

        var mostKinds = MostKinds();
        while (_bare is [var zone, ..])
        {
            if (!dice.Chance(BareChance) && Choose(zone, mostKinds) is { } material)
                Paint(material, zone);
            // Paint has already removed a painted zone, but one that stays bare must go here, or
            // the loop would not end.
            _bare.Remove(zone);
        }

        if (_lead != Materials.Coin && !Syllabus.Practises(slot, _lead.Debut) && dice.Chance(CoverChance))
            Cover();
        return _sketch;
    }

    /// <summary>
    /// The count includes the lead and its partner, since Choose compares it with all that the
    /// sketch holds.
    /// </summary>
    private int MostKinds()
    {
        if (_lead == Materials.Coin || Syllabus.Practises(slot, _lead.Debut))
            return 2;
        return slot.Beat is Beat.Breather or Beat.Debut or Beat.Normal ? 2 + dice.Below(2) : 3;
    }

    /// <summary>
    /// Takes the first zone, in shuffled order, that is large enough and fits. A material of at
    /// most 36 cells wants 6 of them, one of at most 10 only 2.
    /// </summary>
    private bool Place(Material material)
    {
        // The lead should be seen, so it gets no zone that it would be lost in.
        var least = Math.Min(material.MostCells / 4, 6);
        if (_bare.Find(zone => zone.Cells.Count >= least && _sketch.Fits(material, zone)) is not { } zone)
            return false;

        Paint(material, zone);
        return true;
    }

    /// <summary>
    /// Null when no candidate fits or has any weight, and the zone then stays bare. Outside coin
    /// levels, a full set of kinds leaves only those already used as candidates.
    /// </summary>
    private Material? Choose(Zone zone, int mostKinds)
    {
        var used = _sketch.Materials;
        var repeats = used.Count >= mostKinds || dice.Chance(RepeatChance);
        var choice = _lead == Materials.Coin ? [_lead, _lead, Materials.Named("Box")] : repeats ? used : Materials.All.Where(IsSideDish);
        return dice.Pick(choice.Where(material => material != Materials.Car && _sketch.Fits(material, zone)), material => Weight(material, zone));
    }

    private bool IsSideDish(Material material) => material.Needs is null || _sketch.Materials.Contains(Materials.Named(material.Needs));

    // Few zones can take a large piece, so it has the first call on those. A handful of anything plentiful looks like litter.
    private int Weight(Material material, Zone zone) => material switch
    {
        { Shape: not Shape.Cell } => 2 * Syllabus.Weight(slot, material),
        _ when zone.Cells.Count * 6 < material.MostCells && !_sketch.Materials.Contains(material) => 0,
        _ => Syllabus.Weight(slot, material),
    };

    /// <summary>Lays a cover over one of the zones of small pieces.</summary>
    private void Cover()
    {
        // The lead is painted by now, so there is a coat to pick. If it turns out unsuitable, the
        // level goes without a cover.
        var (under, zone) = dice.Pick(_sketch.Coats);
        var hasRoom = _sketch.Materials.Count(material => material.Goal != GoalID.None) < MostGoals;
        var covers = Materials.All.Where(cover => cover.IsCover && _sketch.Fits(cover, zone));
        if (hasRoom && under is { Stance: Stance.Falls, Shape: Shape.Cell, NeedsExits: false }
            && dice.Pick(covers, cover => Syllabus.Weight(slot, cover)) is { } chosen)
            Paint(chosen, zone);
    }

    private void Paint(Material material, Zone zone)
    {
        _bare.Remove(zone);
        _sketch.Paint(material, zone, spot =>
        {
            // Counted in pieces, not cells, from the zone's top row, so that the beat rises by one
            // from a piece to the next whatever their size.
            var (down, across) = ((spot.Pivot.Row - zone.Cells[0].Row) / spot.Height, zone.Inset(spot) / spot.Width);
            var beat = _motif switch
            {
                0 => down + across,
                1 => down,
                _ => across,
            };
            // Even sizes mix two strengths: size 4 gives 2 and 3 by turns, while size 3 gives 2
            // throughout. A material without layers gets 1.
            var layers = Math.Clamp((size + 1 + beat % 2) / 2, 1, Math.Max(material.Layers, 1));
            return new Stroke(spot, layers, beat, [.. colors[(beat % colors.Length)..], .. colors[..(beat % colors.Length)]], size);
        });
    }
}
