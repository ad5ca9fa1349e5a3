/*
 * Builds the double-reward bubble in one call: Create instantiates the prefab, fills it through
 * InitTip and returns it, or returns null when no prefab comes. InitTip swaps the item's icon for
 * a hunt of another type before TCDoubleLayout receives the three icon-and-mark pairs.
 */
namespace Game;

/// <summary>The bubble over a step of double rewards: what counts twice while they run.</summary>
public sealed class TCMainTipDouble : TCMainTip
{
    public const string Address = "TCPrefabs/TCMainTipDouble.prefab";

    private const float EnergyIconX = 75;
    private const float EnergyMarkX = 150;

    public static TCMainTipDouble? Create()
    {
        var bubble = TLAddressableUtil.InstantiatePrefab<TCMainTipDouble>(Address);
        bubble?.InitTip();
        return bubble;
    }

    private void InitTip()
    {
        Init(false);
        if (!Data.IsNormalType())
            this.FindImg("Bg/Icon").ShowFitted(TCIcons.PlanesItem);
        FitLines(this.FindText("Bg/Tip"));
        TCDoubleLayout.Apply(this, EnergyIconX, EnergyMarkX, ["Bg/Icon", "Bg/Double"], ["Bg/MedalIcon", "Bg/MedalDouble"], ["Bg/EnergyIcon", "Bg/EnergyDouble"]);
    }
}
