using Game;

namespace Tamblor3D;

/// <summary>A change of scene behind an overlay that outlives the old scene and takes all input.</summary>
public abstract class TLTransitionBase : Component
{
    private Entity _canvasObject = null!;

    /// <summary>Whether any transition is under way.</summary>
    public static bool IsShowing => TLSceneManager.Instance.TransitionCanvas.IsAlive();

    public string SceneName { get; set; } = "";

    public void StartTransition() => this.StartRoutine(DoTransition());

    protected override void OnCreate()
    {
        _canvasObject = new Entity("TransitionCanvas") { IsPersistent = true };
        var canvas = _canvasObject.Add<Canvas>();
        canvas.SortingLayer = Layers.Overlay;
        canvas.FitScreen();
        _canvasObject.Add<Image>().Color = Color.Clear;
        TLSceneManager.Instance.TransitionCanvas = _canvasObject;
        Entity.SetParent(_canvasObject);
    }

    protected abstract IEnumerator<Wait> DoTransition();

    protected void Finish()
    {
        TLSceneManager.Instance.TransitionCanvas = null;
        _canvasObject.Destroy();
        World.Stage.All<TLSceneBase>().FirstOrDefault()?.TransitionDidFinish();
    }
}
