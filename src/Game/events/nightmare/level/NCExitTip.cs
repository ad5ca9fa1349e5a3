using Game.ActivityData;

namespace Game;

/// <summary>The warning before a challenge level is given up: the player would fall back to the stage's first level.</summary>
public sealed class NCExitTip : TLNode
{
    private const float ShowDelay = 0.3f;

    private NCData _ncData = null!;

    /// <summary>The parts of the pop-up's panel, by path, that the warning takes the place of.</summary>
    public string[] Replaces { get; set; } = [];

    public NCPlayPanel Panel => this.Need<NCPlayPanel>("PanelNC");

    private LocalizedUIText Tip => this.FindText("Tip");

    public void Init(NCData data)
    {
        _ncData = data;
        Reload();
    }

    public void Reload()
    {
        var first = NCConstant.GetStageMinLevel(NCConstant.GetStage(_ncData.CurrentLevelID));
        Tip.TextStringWithClearKey = TextUtility.GetUIText("NCExitTip_Tip", $"<color=#0A7409>{first}</color>");
        Panel.Init();
    }

    public void ShowTip()
    {
        Active = true;
        foreach (var path in Replaces)
            Entity.Parent?.Parent?.Find(path)?.Active = false;

        this.Invoke(Panel.ShowTipAni, ShowDelay);
    }

    public void HideTip()
    {
        this.CancelInvoke(Panel.ShowTipAni);
        Panel.HidePanel();
    }
}
