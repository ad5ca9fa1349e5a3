#if DEBUG
using Match3D;

namespace Tests;

/// <summary>
/// A developer's way into any Match3D level: the number to play, and the rule to make it by, or hand-written toys and
/// goals, for when the table has no row for it. It tops the energy up so that the entry never refuses.
/// </summary>
public sealed class TestMatch3DPanel : TLNode
{
    public const int EnergyGift = 100;

    private UIButton _playBtn = null!;
    private UIButton _closeBtn = null!;
    private UIInputField _levelSelect = null!;
    private ToggleGroup _ruleGroup = null!;
    private TLNode _tip = null!;
    private Toggle _toggle = null!;
    private UIInputField _elementInput = null!;
    private UIInputField _goalInput = null!;
    private bool _isFound;

    private static MatchData Match => DataManager.CurrentUser.GetMatchData();

    /// <summary>The panel has been put away; the level under it may go on.</summary>
    public event Action? Closed;

    /// <summary>The level that Play would start, or none for the scene's own choice.</summary>
    public MLevelCfg? ChooseLevel()
    {
        var levelID = Match.LevelID;
        if (DataConfig.Instance.GetMLevelCfg(levelID) is { } row)
            return row;
        if (_toggle.IsOn)
            return new MLevelCfg(levelID, _elementInput.Text, _goalInput.Text, MLevelType.Main);

        var rule = _ruleGroup.Selected?.Entity.Get<ToggleRule>()?.Rule ?? MLevelRule.None;
        return rule == MLevelRule.None ? null : MLevelRuleCfg.GetLevelCfg(levelID, rule);
    }

    public void PlayAction()
    {
        DataManager.CurrentUser.GetBatteryData().AddLife(EnergyGift);
        Match3DScene.EnterMatch3DScene(ChooseLevel(), null);
    }

    /// <summary>A number becomes the level, 1 at the least; anything else changes nothing.</summary>
    public void OnLevelEdited(string text)
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var level))
        {
            Match.LevelID = Math.Max(1, level);
            Match.Save();
        }

        _levelSelect.Text = $"{Match.LevelID}";
    }

    public void CloseAction()
    {
        Entity.Active = false;
        Closed?.Invoke();
    }

    protected override void OnEnable()
    {
        FindParts();
        var isOpen = DataManager.CurrentUser.ABTestData.IsNewMatch3D();
        _playBtn.Active = isOpen;
        _tip.Active = !isOpen;
    }

    protected override void OnStart()
    {
        _playBtn.OnClickedEvent.Add(PlayAction);
        _closeBtn.OnClickedEvent.Add(CloseAction);
        _levelSelect.Text = $"{Match.LevelID}";
        _levelSelect.EditEnded.Add(OnLevelEdited);
    }

    private void FindParts()
    {
        if (_isFound)
            return;

        _isFound = true;
        _playBtn = this.Need<UIButton>("Bg/PlayBtn");
        _closeBtn = this.Need<UIButton>("Bg/CloseBtn");
        _levelSelect = this.Need<UIInputField>("Bg/LevelSelect");
        _ruleGroup = this.Need<ToggleGroup>("Bg/Rules");
        _tip = this.Need<TLNode>("Bg/Tip");
        _toggle = this.Need<Toggle>("Bg/HandWritten");
        _elementInput = this.Need<UIInputField>("Bg/ElementInput");
        _goalInput = this.Need<UIInputField>("Bg/GoalInput");
    }
}
#endif
