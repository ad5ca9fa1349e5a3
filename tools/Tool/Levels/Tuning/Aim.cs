namespace Tool.Levels;

/// <summary>How often the bot should win a level.</summary>
internal static class Aim
{
    private const double FirstNightmare = 0.38;
    private const double LastNightmare = 0.27;

    public static double Of(LevelSlot slot) => slot.Beat switch
    {
        Beat.Opening or Beat.Coin => 1,
        Beat.Breather => 0.84,
        Beat.Normal => 0.74,
        Beat.Hard => 0.48,
        Beat.SuperHard => 0.34,
        Beat.Challenge => 0.31,
        _ => double.Lerp(FirstNightmare, LastNightmare, (slot.Number - 1.0) / (NCConstant.NCStage3 - 1)),
    };
}
