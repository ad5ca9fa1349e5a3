/*
 * Draws the piggy bank's picture, label, glow and bounce from the user's pig data, read afresh on
 * each refresh.
 */
namespace Game;

/// <summary>The piggy bank's button: its savings, or a bouncing, shining pig once it is full.</summary>
public sealed class MainPigItem : FeatureEntry
{
    public const string Address = "Main/Items/MainPigItem.prefab";

    protected override bool IsOffered => Pig.IsActived();

    protected override bool IsSomethingWaiting => Pig.IsNeedShowRedPoint;

    private static PigData Pig => User.PigData;

    public override void Init()
    {
        // The grade flag is taken from the A/B test data before the base set-up runs, and only
        // while the pig is offered.
        if (IsOffered)
            Pig.SetIsPiggyGrade(User.ABTestData.IsPiggyGrade);
        base.Init();
    }

    protected override void UpdateAllInfo()
    {
        this.FindImg("Base/BG").AtlasName = $"MainUI-Pig-{(IAPProductID)Pig.ProductID}";
        // The coin count goes in through the setter that clears the key, as the label may still
        // hold the full pig's.
        if (Pig.IsFull)
            Text!.LocalizedKey = "MainUI_PigOpen";
        else
            Text!.TextStringWithClearKey = TextUtility.Grouped(Pig.Coins);
        Entity.Need("LightAni").Active = Pig.IsFull;

        var bounce = this.Need<ClipPlayer>("Base");
        bounce.Play(Pig.IsFull ? "Full" : "Idle");
        base.UpdateAllInfo();
    }
}
