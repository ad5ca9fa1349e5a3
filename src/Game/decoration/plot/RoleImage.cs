namespace Game;

/// <summary>
/// One character at one of the six places on the plot's stage. The picture slides in from its own edge of the screen,
/// cross-fades when the expression changes, and stands a little larger and brighter while its character speaks.
/// Portraits on the left are mirrored, so that everyone faces the middle.
/// </summary>
public sealed class RoleImage : TLNode
{
    public const int kActorSibling = 10;

    private static readonly Color ListenerTint = new(0.8f, 0.8f, 0.8f, 1);

    private RoleCfg? _roleCfg;
    private TLRawImageWebp _image = null!;
    private TLRawImageWebp? _shadow;
    private WebpUnloader _webpUnloader = null!;
    private bool? _isActor;

    /// <summary>The stage position, 1 at the far left to 6 at the far right.</summary>
    public int Key { get; private set; } = 1;

    public bool IsLeft => Key < 4;

    /// <summary>The scale of a portrait whose character is listening.</summary>
    public float scaleRole { get; set; } = 0.9f;

    /// <summary>The scale of the picture inside the node, for art drawn at another size than the stage's.</summary>
    public float pictureScale { get; set; } = 1.5f;

    public Rect RectTransform => Entity.EnsureRect();

    public RoleCfg? RoleCfg => _roleCfg;

    public bool IsActor => _isActor ?? false;

    /// <summary>Outer portraits stand in front of inner ones.</summary>
    public int SiblingByKey => IsLeft ? 6 - Key : Key;

    /// <summary>The speaker stands in front of everyone.</summary>
    public int Sibling => IsActor ? kActorSibling : SiblingByKey;

    public TLRawImageWebp Picture => _image;

    /// <summary>The expression copy that is fading out on top of the new one, if any.</summary>
    public TLRawImageWebp? FadingCopy => _shadow.IsAlive() ? _shadow : null;

    public static string GetPictureAddress(RoleCfg role) => $"PlotRoles/{(int)role.ID}/{(int)role.Status}.bytes";

    public void Init(int key, WebpUnloader webpUnloader)
    {
        (Key, _webpUnloader) = (key, webpUnloader);
        // A portrait made as a copy of another starts empty, not with the other's character, look and fading copy.
        DestroyShadow();
        (_roleCfg, _isActor) = (null, null);
        _image = Entity.Need<TLRawImageWebp>("ImageWebp");
        _image.Active = false;
        Scale2D = new Vector2(IsLeft ? -1 : 1, 1);
        _image.Scale = pictureScale;
        Entity.SiblingIndex = SiblingByKey;
    }

    /// <summary>Puts a character on the portrait, and slides it in when <paramref name="showDuration"/> is positive.</summary>
    public void Reload(RoleCfg roleCfg, bool isActor, float showDuration, float changeActorScaleDuration, float changeActorSwitchDuration,
        float delayShowNonAct)
    {
        var hadRole = _roleCfg is not null;
        var expressionChanged = hadRole && _roleCfg!.Status != roleCfg.Status;
        _roleCfg = roleCfg;
        _image.Entity.KillTweens();
        _image.RawImage.KillTweens();

        SetIsActor(isActor, hadRole ? changeActorScaleDuration : -1);
        if (!hadRole)
            ReloadImage(-1);
        else if (expressionChanged)
            ReloadImage(changeActorSwitchDuration);

        if (showDuration > 0)
            HideRole(-1, disableRole: false);
        ShowRole(showDuration, isActor ? 0 : delayShowNonAct);
    }

    public void SetIsActor(bool isActor, float changeActorDuration)
    {
        if (_isActor == isActor)
            return;

        _isActor = isActor;
        var scale = isActor ? 1 : scaleRole;
        var target = new Vector3(IsLeft ? -scale : scale, scale, 1);
        var tint = isActor ? Color.White : ListenerTint;
        Entity.KillTweens();
        if (changeActorDuration > 0)
        {
            Entity.ScaleTo(target, changeActorDuration).Eased(Ease.OutSine);
            _image.RawImage.TintTo(tint, changeActorDuration).Eased(Ease.Linear);
        }
        else
        {
            Entity.LocalScale = target;
            _image.RawImage.Color = tint;
        }
    }

    /// <summary>Shows the picture of the present expression; with a positive duration the old one fades out on top.</summary>
    public void ReloadImage(float changeStatusDuration)
    {
        DestroyShadow();
        if (_roleCfg is null)
        {
            _image.Active = false;
            return;
        }

        _image.Active = true;
        if (changeStatusDuration > 0 && _image.Texture is not null)
        {
            var copy = _image.Entity.Clone(_image.Entity.Parent);
            copy.SiblingIndex = _image.Entity.SiblingIndex + 1;
            _shadow = copy.Need<TLRawImageWebp>();
            var picture = _shadow.RawImage;
            picture.Color = picture.Color with { A = 1 };
            picture.FadeTo(0, changeStatusDuration).OnComplete(DestroyShadow);
            _image.RawImage.Color = _image.RawImage.Color with { A = 1 };
        }

        var address = GetPictureAddress(_roleCfg);
        _image.ReloadWebpTextureSync(address);
        _webpUnloader.AddRes(address);
    }

    /// <summary>Slides the picture off towards its own edge; with <paramref name="disableRole"/> the portrait is also cleared.</summary>
    public void HideRole(float duration, bool disableRole)
    {
        if (disableRole)
            (_roleCfg, _isActor) = (null, null);

        const float OffStage = DeviceHelper.DesignWinWidth / 2;
        if (duration <= 0)
        {
            if (disableRole)
                DisableRole();
            else
                _image.PositionX = OffStage;
            return;
        }

        _image.Entity.MoveXTo(OffStage, duration).OnComplete(DisableRole);
    }

    public void ShowRole(float duration, float delay)
    {
        Active = true;
        var target = -0.5f * Width;
        if (duration > 0)
            _image.Entity.MoveXTo(target, duration).Delayed(Math.Max(delay, 0));
        else
            _image.PositionX = target;
    }

    public void DisableRole() => Active = false;

    protected override void OnDestroy()
    {
        DestroyShadow();
        base.OnDestroy();
    }

    private void DestroyShadow()
    {
        if (_shadow.IsAlive())
        {
            _shadow.RawImage.KillTweens();
            _shadow.Entity.Destroy();
        }

        _shadow = null;
    }
}
