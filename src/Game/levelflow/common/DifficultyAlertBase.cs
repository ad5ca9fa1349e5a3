/*
 * Init runs the base set-up and then dresses the pop-up in its difficulty's skin, so a subclass
 * must have its level set before Init.
 */
using Game.Puzzle;

namespace Game;

/// <summary>A pop-up in the colours of its level's difficulty.</summary>
public abstract class DifficultyAlertBase : VideoAdAlert
{
    public abstract LevelDifficulty LevelDifficulty { get; }

    protected static UserData User => DataManager.CurrentUser;

    protected DifficultySkin? Skin => DifficultySkin.Of(LevelDifficulty);

    protected TLNode Panel => field ??= FindNode("PanelBase");

    public override void Init()
    {
        base.Init();
        Skin?.Dress(this);
    }
}
