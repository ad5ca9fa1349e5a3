/*
 * Shows a level's multiplier beside the treasure, medal and energy icons. Create makes the prefab
 * and runs Init, which sets the treasure icon and fits the tip's lines, then hands over to
 * RefreshUI. RefreshUI can be called again alone when the multiplier changes.
 */
namespace Game;

/// <summary>The bubble of a level-start pop-up's tag: how many times over this level counts for the events.</summary>
public sealed class TCAlertDouble : TCMainTip
{
    public const string Address = "TCPrefabs/TCAlertDouble.prefab";

    private const float OtherIconX = 70;
    private const float OtherTextX = 145;

    /// <summary>
    /// The order matters: the icon first, then the plain and doubled marks, as RefreshUI and
    /// TCDoubleLayout pick parts by index.
    /// </summary>
    private static readonly string[] Treasure = ["Bg/Icon", "Bg/TextNormal", "Bg/TextDouble"];
    private static readonly string[] Medal = ["Bg/MedalIcon", "Bg/MedalNormalText", "Bg/MedalDoubleText"];
    private static readonly string[] Energy = ["Bg/EnergyIcon", "Bg/EnergyNormalText", "Bg/EnetgyDoubleText"];

    public static TCAlertDouble? Create(bool isDouble, int power)
    {
        var bubble = TLAddressableUtil.InstantiatePrefab<TCAlertDouble>(Address);
        bubble?.Init(isDouble, power);
        return bubble;
    }

    public void Init(bool isDouble, int power)
    {
        if (!Data.IsNormalType())
            this.FindImg("Bg/Icon").ShowFitted(TCIcons.PlanesItem);
        FitLines(this.FindText("Bg/Tip"));
        RefreshUI(isDouble, power);
    }

    public void RefreshUI(bool isDouble, int power)
    {
        foreach (var (_, normal, doubled) in new[] { Treasure, Medal, Energy }.Select(parts => (parts[0], parts[1], parts[2])))
        {
            var shown = this.FindText(isDouble ? doubled : normal);
            this.FindNode(isDouble ? normal : doubled).Active = false;
            shown.Active = true;
            shown.TextString = $"x{power}";
        }

        // Runs after the loop, which turns on a mark for all three events; run earlier, a closed
        // event's mark would show again.
        TCDoubleLayout.Apply(this, OtherIconX, OtherTextX, Treasure, Medal, Energy);
    }
}
