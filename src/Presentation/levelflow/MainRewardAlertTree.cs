/*
 * Builds the tree of the reward pop-up, whose light, box, title and closing text all start hidden
 * beside an empty RewardItems group. The two clips find their targets by child path, so the names
 * given in Register and RewardTitle must match the paths in BoxOpens and TitleDrops.
 */
using static Engine.RigKit;

namespace Presentation;

/// <summary>A gift box drops, shivers, throws off its lid and gives way to what was in it.</summary>
public sealed class MainRewardAlertTree : IAssetSet
{
    /// <summary>
    /// The steps meet end to end: the box waits above until 0.3 s, lands at 0.66 s as the squash
    /// begins, and wobbles from 0.95 s. The lid leaves at 1.3 s, before the box starts shrinking at
    /// 1.38 s; being the box's child, it would otherwise shrink from the start of its flight.
    /// </summary>
    private static readonly Clip BoxOpens = Clip("RewardBoxOpenAni", 1.55f,
        On("mod").MoveY((0, 1000), (0.3f, 1000), (0.66f, 0, Ease.InQuad)),
        On("mod").During(0.66f, 0.95f).Squash(0.25f),
        On("mod").During(0.95f, 1.34f).Wobble(7, 4),
        On("mod/xiangzi/hudiejie").During(1.3f).FlyOff(220, 420, -50, 120),
        On("mod/xiangzi").Scale((1.38f, 1), (1.55f, 0, Ease.InBack)));

    private static readonly Clip TitleDrops = Clip("RewardBoxTitle", 0.5f, On("Ribbon").PopIn().SlideIn(0, 120));

    public void Register(AssetCatalog catalog) => catalog.Tree(MainRewardAlert.Address, () => Alert<MainRewardAlert>(
            RewardLight("LightAni").Hidden().Holding(Twinkles("Twinkles", 1000, 560, 16)),
            Group("RewardBoxOpenAni", Group("mod", Gift("xiangzi").At(0, 130).Holding(Gift("hudiejie").At(0, 185))).At(0, -210))
                .WithClips(BoxOpens).Hidden(),
            RewardTitle("RewardBoxTitle"),
            Group("BuildRewards", Group("RewardItems")),
            Heading("ContinueText", "Common_TapClaim", 56, Tone.Navy).Within(900).At(0, -400).Hidden())
        .Set<MainRewardAlert>(alert => alert.Entity.Need("Container").Lifted(Layers.TopUI)));

    /// <summary>The orange "Reward" ribbon over what a box held, hidden; it drops in each time it is shown.</summary>
    public static Entity RewardTitle(string name) => Group(name, Ribbon("Ribbon", 640, Tone.Orange).At(0, 370).Holding(
            RibbonTitle("Text", "Common_Reward", 640, 80, Tone.Orange).At(0, 8)))
        .WithClips(TitleDrops).Set<ClipPlayer>(player => player.PlaysOnEnable = true).Hidden();

    private static Entity Gift(string part) => Icon(part).Set<TLImage>(image => image.InitWithFileName($"MainUI/{part}_0.png"));
}
