namespace Tamblor3D;

/// <summary>
/// The life of a pop-up: a "Container" over a dimming "ShadowLayer", shown and dismissed with an animation during
/// which it ignores every request. A pop-up can push another into its place, and comes back when that one closes.
/// </summary>
public abstract class TLAlertBase : TLNode
{
    private TLAlertBase? _pushAlert;

    public event Action<TLAlertBase>? OnAlertWillShow;

    public event Action<TLAlertBase>? OnAlertDidShow;

    public event Action<TLAlertBase>? OnAlertWillDismiss;

    public event Action<TLAlertBase>? OnAlertDidDismiss;

    public enum AlertAnimation
    {
        None,
        ScaleUp,
        FromTop,
    }

    public TLImage ShadowLayer { get; private set; } = null!;

    public TLNode Container { get; private set; } = null!;

    public AlertAnimation Animation { get; set; } = AlertAnimation.ScaleUp;

    /// <summary>How the pop-up leaves for a pushed one, and comes back.</summary>
    public AlertAnimation PushAnimation { get; set; } = AlertAnimation.ScaleUp;

    /// <summary>The pop-up that pushed this one.</summary>
    public TLAlertBase? ParentAlert { get => field.OrNull(); set; }

    /// <summary>Whether another pop-up has been pushed over this one.</summary>
    public bool IsPushBack => _pushAlert.IsAlive();

    public bool IsFromPush => ParentAlert is not null;

    public bool IsShowing { get; private set; }

    public bool IsDismissing { get; private set; }

    public bool IsAnimating => IsShowing || IsDismissing;

    /// <summary>Whether the pop-up takes input.</summary>
    public bool IsAlertEnabled { get; private set; } = true;

    protected TLResLoader ResLoader { get; } = new();

    /// <summary>Finds the pop-up's parts; called once, right after its tree is instantiated.</summary>
    public virtual void Init()
    {
        LoadResources();
        ShadowLayer = Entity.Need<TLImage>("ShadowLayer");
        ShadowLayer.Opacity = AlertShadowOpacity();
        Container = (Entity.Find("Container") ?? new Entity("Container", Entity)).GetOrAdd<TLNode>();
        Container.Position2D = AlertOffset();
    }

    public virtual void SetEnabled(bool enabled) => Container.CanvasGroup.BlocksInput = IsAlertEnabled = enabled;

    public void ShowInNode(TLNode? node) => ShowInNode(node, Animation);

    public virtual void ShowInNode(TLNode? node, AlertAnimation animation)
    {
        if (node is null || IsAnimating)
            return;

        IsShowing = true;
        if (IsPushBack)
        {
            Active = true;
        }
        else
        {
            OnAlertWillShow?.Invoke(this);
            Entity.SetParent(node.Entity);
        }

        SetEnabled(false);
        PlayShowAnimation(animation);
    }

    public void Dismiss() => Dismiss(Animation);

    public virtual void Dismiss(AlertAnimation animation)
    {
        if (IsAnimating)
            return;

        IsDismissing = true;
        if (!IsPushBack)
            InvokeOnAlertWillDismiss();
        SetEnabled(false);
        PlayDismissAnimation(animation);
    }

    public void DismissAlert()
    {
        if (IsFromPush)
            PopAlert();
        else
            Dismiss();
    }

    /// <summary>Hides this pop-up and shows <paramref name="alert"/> in its place.</summary>
    public virtual void PushAlert(TLAlertBase? alert)
    {
        if (alert is null)
            return;

        if (IsAnimating)
        {
            // Nobody else knows of the refused pop-up, and it would stay in the scene unseen.
            alert.Entity.Destroy();
            return;
        }

        _pushAlert = alert;
        alert.ParentAlert = this;
        Dismiss(PushAnimation);
    }

    /// <summary>Lets a pop-up that is pushed back be dismissed for good.</summary>
    public void ForgetPushAlert() => _pushAlert = null;

    public virtual void PopAlert() => Dismiss();

    /// <summary>Loads the pop-up's atlases.</summary>
    protected virtual void LoadResources() { }

    protected virtual void UnloadResources() => ResLoader.UnloadAllRes();

    /// <summary>Where the container rests.</summary>
    protected virtual Vector2 AlertOffset() => Vector2.Zero;

    protected virtual float AlertShadowOpacity() => 0.75f;

    /// <summary>Must end by calling <see cref="AlertDidShow"/>.</summary>
    protected abstract void PlayShowAnimation(AlertAnimation animation);

    /// <summary>Must end by calling <see cref="AlertDidDismiss"/>.</summary>
    protected abstract void PlayDismissAnimation(AlertAnimation animation);

    protected virtual void InvokeOnAlertWillDismiss() => OnAlertWillDismiss?.Invoke(this);

    protected virtual void InvokeOnAlertDidDismiss() => OnAlertDidDismiss?.Invoke(this);

    protected virtual void AlertDidShow()
    {
        IsShowing = false;
        if (!IsPushBack)
            OnAlertDidShow?.Invoke(this);
        _pushAlert = null;
        SetEnabled(true);
    }

    protected virtual void AlertDidDismiss()
    {
        IsDismissing = false;
        var node = Entity.Parent?.Get<TLNode>();
        if (_pushAlert.IsAlive())
        {
            Active = false;
            _pushAlert.ShowInNode(node);
            return;
        }

        ParentAlert?.ShowInNode(node, ParentAlert.PushAnimation);
        Entity.Destroy();
        InvokeOnAlertDidDismiss();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnloadResources();
    }
}
