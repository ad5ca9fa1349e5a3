#if DEBUG
namespace Game;

/// <summary>The developer's scene that holds the toy box to drop toys into; the back key leads home.</summary>
public sealed class MatchSandboxScene : SceneBase
{
    public const string Name = "MatchSandbox";

    public override SceneID ID => SceneID.TestMain;

    public static void Enter() => TLSceneManager.LoadScene(LoadingScene.Create(Name), null);

    public override bool OnKeyBackAction()
    {
        MainScene.EnterCurrentRoom(dontEnterNewRoom: true, isEnterSplash: false);
        return true;
    }

    protected override void AwakeWithData(object? dataObject)
    {
        base.AwakeWithData(dataObject);
        ResLoader.LoadSpriteAtlasAsset(Match3D.Match3DScene.GoalsAtlas);
    }
}
#endif
