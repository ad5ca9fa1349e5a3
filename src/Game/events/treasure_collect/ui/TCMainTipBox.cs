namespace Game;

/// <summary>The bubble over a box step: a row for each thing in the box.</summary>
public sealed class TCMainTipBox : TCMainTip
{
    public const string Address = "TCPrefabs/TCMainTipBox.prefab";

    public static TCMainTipBox? Create(TCRewardItemCfg step, float offsetX)
    {
        var bubble = TLAddressableUtil.InstantiatePrefab<TCMainTipBox>(Address);
        bubble?.Init(step, offsetX);
        return bubble;
    }

    private void Init(TCRewardItemCfg step, float offsetX)
    {
        this.FindNode("Image").PositionX = offsetX;
        var rows = Entity.Need("Bg");
        foreach (var reward in step.Rewards)
            TCTipBoxItem.Create(reward, rows);

        // The face takes the size of its rows now, while it shows, so that whoever places it knows how large it is.
        Layout.Flush();
        Init(false);
    }
}
