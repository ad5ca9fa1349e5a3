using static Presentation.Panels;
using static Presentation.Pictures;
using static Presentation.RewardCells;

namespace Harness;

/// <summary>A scene with nothing but a sky, a pop-up layer and a flight layer, for trying a pop-up by itself.</summary>
public sealed class PlainScene : SceneBase
{
    public override SceneID ID => SceneID.TestAlert;

    public static PlainScene Create()
    {
        var root = Node<PlainScene>(nameof(PlainScene),
            ScreenCanvas("Canvas", Layers.UI, 0, Veil("Sky", Color.Hex(0x8FD4F7)), AlertHost<AlertLayer>(), RewardFlights()));
        root.SetParent(null);
        return root.Need<PlainScene>();
    }
}
