namespace Game;

/// <summary>The tuning of the two treasure ladders.</summary>
public static class EndLessTreasureConstant
{
    /// <summary>The ladders first open above this level.</summary>
    public const int OpenLevel = 6;

    public const int ActvityDays = 5;

    // The steps that each pop-up shows at once.
    public const int JungleItemCount = 6;
    public const int MysteriousItemCount = 4;

    // The titles over each ladder's leftovers.
    public const string JungleTitleKey = "EndLess_Reward1";
    public const string MysteriousTitleKey = "EndLess_Reward2";
}
