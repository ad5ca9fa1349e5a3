namespace Tool.Levels;

/// <summary>Which materials a level may use, and which one it is about. A new one is practised at once, and stays frequent for a while.</summary>
internal static class Syllabus
{
    private const int FreshLevels = 60;
    private const int FreshFactor = 3;
    private const int LevelsBeforeRepeat = 6;

    /// <summary>How many levels after a debut the same element comes again.</summary>
    private static readonly int[] Lessons = [1, 2, 4, 7];

    private static readonly Material[] Leads = PlanLeads();

    /// <summary>A debut should have a design, but shows its element without one too.</summary>
    public static Material Lead(LevelSlot slot) =>
        Materials.All.FirstOrDefault(material => slot == new LevelSlot(material.Debut)) ?? Leads[slot.Index];

    /// <summary>Whether the level is so close to the debut of something that it should practise it, with little beside it.</summary>
    public static bool Practises(LevelSlot slot, int debut) => slot.Progress - debut is >= 0 and <= 2 && !slot.IsNightmare;

    public static bool Knows(LevelSlot slot, GuideID guide) => slot.Progress >= Debuts.Levels[guide];

    public static int Weight(LevelSlot slot, Material material) => (slot.Progress - material.Debut) switch
    {
        <= 0 => 0,
        < FreshLevels => FreshFactor * material.Weight,
        _ => material.Weight,
    };

    public static bool Allows(LevelSlot slot, Pattern pattern) =>
        pattern.HasBelts == (Lead(slot) == Materials.Car)
        && (pattern.HasPortals ? Knows(slot, GuideID.Portal) : !Practises(slot, Debuts.Levels[GuideID.Portal]));

    private static Material[] PlanLeads()
    {
        var dice = new Dice();
        List<Material> leads = [];
        foreach (var slot in LevelSlot.All)
        {
            var lesson = Materials.All.FirstOrDefault(material => !slot.IsNightmare && Lessons.Contains(slot.Number - material.Debut));
            var rested = Materials.All.Except(leads.TakeLast(LevelsBeforeRepeat))
                .Where(material => material.Drop is not null || slot.Progress - Debuts.Levels[GuideID.Generator] is not (1 or 2));
            leads.Add(slot.Beat == Beat.Coin
                ? Materials.Coin
                : lesson ?? dice.Pick(rested, material => Weight(slot, material)) ?? Materials.All[0]);
        }

        return [.. leads];
    }
}
