/*
 * Builds the row for the stage of CurrentTempID and runs the warning loop over it. InitUI has to
 * run first, as it fills _levels, where HideMask and the loop look their levels up. ShowTipAni
 * starts the PlayTipAni routine, which greys the levels through NCPlayLevelItem and restores them
 * with Reload. HidePanel and OnDisable stop that routine.
 */
using Game.ActivityData;

namespace Game;

/// <summary>
/// The stage's row in a challenge level's pop-ups: its levels and its box. In the continue and quit pop-ups it also
/// plays the warning, greying every level back to the stage's first, over and over.
/// </summary>
public sealed class NCPlayPanel : TLNode
{
    private const float GrayStart = 0.15f;
    private const float GrayStep = 0.12f;
    private const float GrayPause = 0.15f;
    private const float CycleStep = 0.27f;
    private const float CycleRest = 1;

    /// <summary>
    /// The length of the row also sets how many levels are created: three for stage 1, five for the
    /// others.
    /// </summary>
    private static readonly float[] ShortRow = [-186, 0, 186];
    private static readonly float[] LongRow = [-308, -154, 0, 154, 307];

    private readonly Dictionary<int, NCPlayLevelItem> _levels = [];
    private Routine? _tipAni;

    public IReadOnlyDictionary<int, NCPlayLevelItem> Levels => _levels;

    private UISpineAni BoxAni => this.Need<UISpineAni>("NCPlayBoxAni");

    private static NCData Challenge => DataManager.CurrentUser.GetNCData();

    public void Init()
    {
        InitUI();
        ShowPanel();
    }

    public void InitUI()
    {
        var content = this.FindNode("NCContent").Entity;
        // Takes the first child until none is left, so each must leave the list at once; a delayed
        // destroy would keep this loop from ending.
        while (content.Children is [var old, ..])
            old.DestroyNow();
        _levels.Clear();
        var stage = NCConstant.GetStage(Challenge.CurrentTempID);
        BoxAni.SetSkin($"Box{stage}");
        var isShort = stage == 1;
        if (isShort)
            this.FindImg("NCBg").AtlasName = "MainPlayAlert-NC-Bg1";
        var row = isShort ? ShortRow : LongRow;
        BoxAni.PositionX = isShort ? 284 : 404;
        var first = NCConstant.GetStageMinLevel(stage);
        for (var index = 0; index < row.Length; index++)
        {
            // A level that could not be created is left out of _levels, so lookups there must
            // allow for a missing one.
            if (NCPlayLevelItem.Create(first + index, content) is not { } item)
                continue;

            item.PositionX = row[index];
            _levels[item.LevelIndex] = item;
        }
    }

    public void ShowPanel() => BoxAni.Active = true;

    public void HidePanel()
    {
        _tipAni?.Stop();
        BoxAni.Active = false;
    }

    /// <summary>The level-start pop-up leaves the level to play unmarked.</summary>
    public void HideMask() => _levels.GetValueOrDefault(Challenge.CurrentTempID)?.HideMask();

    public void ShowTipAni()
    {
        _tipAni?.Stop();
        _tipAni = this.StartRoutine(PlayTipAni());
    }

    public IEnumerator<Wait> PlayTipAni()
    {
        var (first, playing) = (Challenge.GetCurrStageMinLevel(), Challenge.CurrentTempID);
        // From the second step on, step n starts at 0.27 * n seconds, so the last one has a second
        // before the reset. Four levels past the first, that is a start at 1.08 s in a cycle of
        // 2.08 s.
        var cycle = (playing - first) * CycleStep + CycleRest;
        while (true)
        {
            for (var step = 0; step <= playing - first; step++)
            {
                // Counts down from the level in play, so the grey runs backwards to the stage's
                // first level.
                if (_levels.GetValueOrDefault(playing - step) is { } item)
                    this.Invoke(item.PlayGrayAni, GrayStart + GrayStep * step + GrayPause * Math.Max(step - 1, 0));
            }

            yield return Wait.Seconds(cycle);
            for (var level = playing; level >= first; level--)
                _levels.GetValueOrDefault(level)?.Reload();
        }
    }

    protected override void OnDisable() => _tipAni?.Stop();
}
