/*
 * Shows a short bubble by the home race button, with either a level number or the news that no
 * further race fits. Create puts the prefab under a parent and calls Init, which picks the text
 * from the user's race data and plays one pop. The node hides itself afterwards and is not
 * destroyed, so Init can run again to replay it.
 */
namespace Game;

/// <summary>Pops out of the home race button while no race runs: at which level the next one starts, or that none will.</summary>
public sealed class RaceBubbleNode : TLNode
{
    public const string Address = "RacePrefab/RaceBubbleNode.prefab";

    private const float PlaceX = 363;
    private const float StartScale = 0.7f;
    private const float Overshoot = 1.05f;
    private const float GrowTime = 0.1f;
    private const float SettleTime = 0.2f;
    private const float Stay = 0.8f;

    public LocalizedUIText Tip => this.FindText("Tip");

    public static RaceBubbleNode? Create(Entity parent)
    {
        var bubble = TLAddressableUtil.InstantiatePrefab<RaceBubbleNode>(Address, parent);
        if (bubble is null)
            return null;

        bubble.PositionX = PlaceX;
        bubble.Init();
        return bubble;
    }

    public void Init()
    {
        var race = DataManager.CurrentUser.GetRaceData();
        var user = DataManager.CurrentUser;
        // With 100 levels in all and the player on 90, this is 10. Unless a race is open already,
        // at least RaceConstant.Length levels must lie beyond the current one.
        var levelsLeft = user.GetTotalLevelNum() - user.CurrentLevelID;
        if (race.IsOpen || levelsLeft > RaceConstant.Length - 1)
            Tip.TextStringWithClearKey = TextUtility.GetUIText("Race_MainTip", $"<color=#0A7409>{user.CurrentLevelID}</color>");
        else
            Tip.LocalizedKey = "Race_TipNoLevel";

        Active = true;
        // A second Init may come while the bubble is still up. The earlier sequence has to go, or
        // its last step would hide the new pop too soon.
        Entity.KillTweens();
        Scale = StartScale;
        Tween.Sequence().For(Entity)
            .Append(Entity.ScaleTo(Overshoot, GrowTime).Eased(Ease.InOutSine))
            .Append(Entity.ScaleTo(1, SettleTime).Eased(Ease.InOutSine))
            .Wait(Stay)
            .Call(() => Active = false);
    }
}
