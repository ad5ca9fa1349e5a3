using Game.Puzzle;

namespace Game;

/// <summary>One goal in a pop-up: its icon, with the count that is left or a tick.</summary>
public sealed class MainPlayGoalItem : TLNode
{
    public const string Address = "Alert/MainPlayAlert/GoalItem.prefab";

    private static readonly Color Outline = Color.FromBytes(139, 56, 15);
    private static readonly Color HardOutline = Color.FromBytes(93, 44, 166);

    /// <summary>Fills a goal panel, and gives it the background of the difficulty.</summary>
    public static void Fill(TLImage panel, IReadOnlyList<(GoalID ID, int Left)> goals, LevelDifficulty difficulty, float pairSpacing)
    {
        DifficultySkin.TintWell(panel, difficulty);
        var row = panel.Need<HorizontalLayoutGroup>("Goals");
        row.Spacing = goals.Count switch { 3 => 115, 2 => pairSpacing, _ => 70 };
        foreach (var (id, left) in goals)
        {
            var item = TLAddressableUtil.InstantiatePrefab<MainPlayGoalItem>(Address);
            item?.Entity.SetParent(row.Entity);
            item?.Show(id, left, difficulty);
        }
    }

    private void Show(GoalID id, int left, LevelDifficulty difficulty)
    {
        this.FindImg("Icon").ShowFitted(ElementRes.GetGoaAlatslName(id));
        Entity.Need("Tick").Active = left <= 0;
        var count = this.FindText("GoalCount");
        count.Active = left > 0;
        count.TextString = TLString.ToString(left);
        count.EffectColor = difficulty == LevelDifficulty.Hard ? HardOutline : Outline;
    }
}
