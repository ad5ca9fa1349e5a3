#if DEBUG
using Tests;

namespace Match3D;

/// <summary>A developer's build places two buttons at the top of the box: one opens the level panel, one the toy box sandbox.</summary>
public sealed partial class Match3DScene
{
    public const string DevLayerName = "DevLayer";

    /// <summary>The level panel, hidden until its button opens it; none in a player's build.</summary>
    public TestMatch3DPanel? TestPanel { get; private set; }

    private void ConnectDevLayer()
    {
        if (_puzzleUICanvas.Entity.Find(DevLayerName) is not { } dev)
            return;

        TestPanel = dev.Find<TestMatch3DPanel>(nameof(TestMatch3DPanel));

        // The level waits under the panel; closing it gives the level back, as nothing else could.
        TestPanel?.Closed += ResumeGame;
        dev.Find<UIButton>("BtnLevels")?.OnClickedEvent.Add(() =>
        {
            PauseGame(isNeedShowAlert: false);
            TestPanel?.Entity.Active = true;
        });
        dev.Find<UIButton>("BtnSandbox")?.OnClickedEvent.Add(MatchSandboxScene.Enter);
    }
}
#endif
