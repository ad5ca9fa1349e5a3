/*
 * Edits the player's name in a pop-up and stores it only when OK is pressed. Init fills the field
 * from the profile and wires the events; while the player types, OnInputFieldChanged cleans the
 * text and switches OK. OkAction stores and saves an accepted name and sets _isNickChanged, which
 * the dismissal handler reads to tell the opener. Meanwhile the edit events lift the container and
 * lower it again.
 */
namespace Game;

/// <summary>Lets the player type a new nickname of one to nine letters.</summary>
public sealed class EditNickAlert : AlertBase
{
    public const string Address = "Alert/SettingAlert/EditNickAlert.prefab";

    private const float LiftShare = 0.25f;
    private const float LiftTime = 0.2f;
    private const float ThaiLift = 8;

    private bool _cancelable = true;
    /// <summary>
    /// Negative until the first edit measures it; OnEndEdit does nothing while it is zero or less.
    /// </summary>
    private float _containerHeight = -1;
    private bool _isNickChanged;

    /// <summary>Runs as the pop-up starts to close, when a new name was taken.</summary>
    public Action? OnNickChanged { get; set; }

    public UIInputField InputField => Need<UIInputField>("PanelBase/InputField");

    private UIButton OkButton => FindBtn("PanelBase/BtnOk");

    private static ProfileData Profile => DataManager.CurrentUser.ProfileData;

    /// <summary>
    /// Init reads _cancelable, so the callback has to set it before Init runs.
    /// </summary>
    public static EditNickAlert? Create(bool cancelable) => CreateAlert<EditNickAlert>(Address, alert => alert._cancelable = cancelable);

    public override void Init()
    {
        base.Init();
        var field = InputField;
        field.CharacterLimit = ProfileData.NickLengthMax;
        field.Text = Profile.Nickname;
        field.ValueChanged.Add(OnInputFieldChanged);
        field.EditEnded.Add(_ => OnEndEdit());
        field.OnBeganEdit += OnBeganEdit;
        OkButton.OnClickedEvent.Add(OkAction);
        EnableOk(Profile.Nickname.Trim().Length > 0);
        if (!_cancelable)
            GetBtnClose()?.Active = false;
        AdaptToLanguage();
        // Both the flag and the callback are read at dismissal, so the opener can still set
        // OnNickChanged after Create.
        OnAlertWillDismiss += _ =>
        {
            if (_isNickChanged)
                OnNickChanged?.Invoke();
        };
    }

    public void OkAction()
    {
        var nick = InputField.Text.Trim();
        // ChangeNick stands last because it writes the name: an empty or unchanged one doesn't
        // reach it, and one over nine letters is refused. The pop-up closes in each case.
        if (nick.Length > 0 && nick != Profile.Nickname && Profile.ChangeNick(nick))
        {
            DataManager.SaveUserData();
            _isNickChanged = true;
        }

        CloseAction();
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        InputField.Activate();
    }

    protected override void OnAlertClicked(bool insideContainer) { }

    /// <summary>
    /// When the pop-up can't be cancelled, this returns true without asking the base.
    /// </summary>
    protected override bool OnAlertBackAction() => !_cancelable || base.OnAlertBackAction();

    private void OnInputFieldChanged(string inputStr)
    {
        // Only the front: a space at the end is where the next word starts. The name is trimmed when it is taken.
        var field = InputField;
        field.Text = CommonUtil.FilterEmoji(field.Text.TrimStart());
        EnableOk(inputStr.Trim().Length > 0);
    }

    private void AdaptToLanguage()
    {
        switch (TLLanguageManager.CurrentGameLanguage)
        {
            case TLLanguageType.Thai:
                // Thai vowels stand tall above the line.
                OkButton.Text?.AnchoredPositionY += ThaiLift;
                InputField.Entity.Need<LocalizedUIText>("Text").SpecifiedLanguageType = TLLanguageType.Thai;
                break;
            case TLLanguageType.Japanese:
                OkButton.Text?.SpecifiedLanguageType = TLLanguageType.English;
                break;
        }
    }

    private void EnableOk(bool enabled)
    {
        OkButton.SetEnabled(enabled);
        GrayUtility.SetImageGrayRecursive(OkButton.Entity, !enabled);
    }

    private void OnBeganEdit()
    {
        if (_containerHeight < 0)
            _containerHeight = Container.Entity.EnsureRect().Size.Y;
        if (_containerHeight <= 0)
            return;

        // Stops a fall still under way, so that two tweens don't pull at Y. A container 800 high
        // moves to 0.25 * 800 = 200.
        Container.Entity.KillTweens();
        Container.Entity.MoveYTo(LiftShare * _containerHeight, LiftTime).For(Container);
    }

    private void OnEndEdit()
    {
        if (_containerHeight <= 0)
            return;

        Container.Entity.KillTweens();
        Container.Entity.MoveYTo(0, LiftTime).For(Container);
    }
}
