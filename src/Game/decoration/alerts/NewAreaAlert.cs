/*
 * Builds the pop-up for a room and runs its timed entrance. Create stores the room, Init fills the
 * title, name and preview from it, and PlayShowAnimationCustom hides the parts and brings them in
 * on one sequence. The preview starts under the locked tint and brightens only after the lock has
 * played. The back key and taps on the pop-up do nothing, so the way out is the Enter button,
 * which Init wires to CloseAction.
 */
namespace Game;

/// <summary>Announces the next room: its preview unlocks, then its name and the way in appear. Only Enter closes it.</summary>
public sealed class NewAreaAlert : AlertBase
{
    public const string Address = "Alert/Building/NewAreaAlert.prefab";
    public const string Atlas = "Alert/NewAreaAlert/NewAreaAlert.png";

    /// <summary>When the pop-up counts as shown, from the start of its entrance.</summary>
    public const float ShownAt = 2.13f;

    /// <summary>When Enter starts to grow in.</summary>
    public const float EnterAt = 2.05f;


    /// <summary>
    /// Set by Create's callback; Init dereferences it, so it must be in place before Init runs.
    /// </summary>
    public RoomData RoomData { get; private set; } = null!;

    public UIButton EnterButton => FindBtn("PanelBase/EnterBtn");

    private TLNode Panel => FindNode("PanelBase");

    private TLNode Lock => FindNode("PanelBase/Lock");

    private TLNode RoomTitle => FindNode("PanelBase/Room");

    private TLImage TitleImg => FindImg("PanelBase/Titile");

    private TLRawImageWebp PreviewImg => Need<TLRawImageWebp>("PanelBase/Preview");

    protected override bool IsFullScreen => true;

    public static NewAreaAlert? Create(RoomData roomData) => CreateAlert<NewAreaAlert>(Address, alert => alert.RoomData = roomData);

    public override void Init()
    {
        base.Init();
        Animation = AlertAnimation.None;
        TitleImg.Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas($"NewAreaAlert-Title-{TLLanguage.GetCode(TLLanguageManager.CurrentGameLanguage)}");
        // Sizes the image from the sprite just set for the current language, so it has to follow
        // that assignment.
        TitleImg.Image.SetNativeSize();
        FindText("PanelBase/EnterBtn/EnterText").LocalizedKey = "Common_Enter";
        FindText("PanelBase/Room/RoomName").TextString = RoomPictures.NameOf(RoomData.BuildingID, RoomData.ID);
        PreviewImg.ReloadWebpTextureSync(RoomPictures.PreviewOf(RoomData.BuildingID, RoomData.ID));
        // Stays dimmed until the entrance tints it to white, from 1.63 s to 2.13 s.
        PreviewImg.RawImage.Color = RoomPictures.LockedTint;
        EnterButton.OnClickedEvent.Set(CloseAction);
    }

    protected override void LoadResources()
    {
        base.LoadResources();
        LoadAlertResource(Atlas);
    }

    /// <summary>
    /// Insert times count from the start of the sequence. The lock's bounce starts at 0.5 s and
    /// takes 0.53 s, so Show plays at 1.03 s; the 0.6 s wait puts the tint at 1.63 s, and it ends
    /// at 2.13 s, the value of ShownAt. A longer lock step would delay the tint but not ShownAt.
    /// </summary>
    protected override void PlayShowAnimationCustom()
    {
        ShowShadow(AlertMotion.ShadowIn, reset: true);
        var (panel, lockNode, title, room, enter) = (Panel, Lock, TitleImg, RoomTitle, EnterButton);
        (panel.Scale, panel.Opacity) = (1.5f, 0);
        lockNode.Scale = title.Scale = enter.Scale = 0;
        room.Opacity = 0;
        // The shadows' alpha is driven beside the room's fade: to 0.25 by 2.10 s, then to 1 by
        // 2.15 s, when the fade ends.
        var shadows = room.Entity.AllInSubtree<Shadow>(includeInactive: true);
        SetShadows(shadows, 0);

        // Without this skeleton only its animation is skipped; the wait and the tint keep their
        // times.
        var lockAni = lockNode.Entity.Find<TLSkeletonAnimation>("Ani");
        Tween.Sequence().For(this)
            .Insert(0.4f, panel.DOFade(1, 0.1f).Eased(Ease.Linear))
            .Insert(0.3f, Tween.Sequence()
                .Append(panel.Entity.ScaleTo(0.5f, 10 / 60f).Eased(Ease.InOutSine))
                .Append(panel.Entity.ScaleTo(1.1f, 0.2f).Eased(Ease.InOutSine))
                .Append(panel.Entity.ScaleTo(1, 11 / 60f).Eased(Ease.InOutSine)))
            .Insert(0.5f, Tween.Sequence()
                .Append(lockNode.Entity.ScaleTo(1.5f, 0.16f).Eased(Ease.Linear))
                .Append(lockNode.Entity.ScaleTo(0.9f, 0.17f).Eased(Ease.Linear))
                .Append(lockNode.Entity.ScaleTo(1.1f, 0.1f).Eased(Ease.Linear))
                .Append(lockNode.Entity.ScaleTo(1, 0.1f).Eased(Ease.Linear))
                .Call(() => lockAni?.Play("Show"))
                .Wait(0.6f)
                .Append(PreviewImg.RawImage.TintTo(Color.White, 0.5f)))
            .Insert(1.7f, PopIn(title.Entity))
            .Insert(1.85f, room.DOFade(1, 0.3f).Eased(Ease.Linear))
            .Insert(1.85f, Tween.Sequence()
                .Append(Tween.Float(() => 0, 0.1f, 0.25f, alpha => SetShadows(shadows, alpha)).Eased(Ease.Linear))
                .Append(Tween.Float(() => 0.1f, 1, 0.05f, alpha => SetShadows(shadows, alpha)).Eased(Ease.Linear)))
            .Insert(EnterAt, PopIn(enter.Entity))
            .Insert(ShownAt, () =>
            {
                // Runs 0.08 s after Enter starts to grow, before it settles at 2.46 s.
                AlertDidShow();
                CheckGuideShow();
            });
    }

    /// <summary>The back key is swallowed.</summary>
    protected override bool OnAlertBackAction() => true;

    /// <summary>Taps beside the panel are swallowed too: only Enter leads on.</summary>
    protected override void OnAlertClicked(bool insideContainer) { }

    /// <summary>Grows from nothing past its size and settles, at an even pace.</summary>
    private static Tween PopIn(Entity entity) => Tween.Sequence()
        .Append(entity.ScaleTo(1.2f, 0.21f).Eased(Ease.Linear))
        .Append(entity.ScaleTo(1, 0.2f).Eased(Ease.Linear));

    /// <summary>
    /// Replaces the alpha alone, so each shadow keeps its own colour.
    /// </summary>
    private static void SetShadows(List<Shadow> shadows, float alpha)
    {
        foreach (var shadow in shadows)
            shadow.Color = shadow.Color with { A = alpha };
    }
}
