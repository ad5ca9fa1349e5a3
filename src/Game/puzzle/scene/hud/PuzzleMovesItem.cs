/*
 * Keeps the number on screen apart from the number in the puzzle data, so that new moves can be
 * counted up visibly. Every change goes through Show, which records the number, writes the label
 * and picks the clip; CountUp and AddMovesAni add the celebration on top. Init must run first,
 * since it supplies the puzzle data.
 */
namespace Game.Puzzle;

/// <summary>The moves counter. It throbs through the last few moves, and celebrates new ones.</summary>
public sealed class PuzzleMovesItem : TLNode
{
    public const string SparkleAddress = "Particles/EffectBomb/AddMovesParticle.prefab";

    private const int LastMoves = 5;
    /// <summary>
    /// Equals one celebration in CountUp: 0.02 wait + 0.14 growing + 0.08 shrinking = 0.24 seconds,
    /// so each throb ends as the next begins.
    /// </summary>
    private const float CountInterval = 0.24f;

    private PuzzleData _puzzleData = null!;
    private int _shown;

    private ClipPlayer Pulse => this.Need<ClipPlayer>("Number");

    public void Init(PuzzleData puzzleData)
    {
        _puzzleData = puzzleData;
        UpdateMoves();
    }

    public void UpdateMoves() => Show(_puzzleData.Moves);

    public void StopMoves() => Pulse.Play("Rest");

    /// <summary>Shows the moves of a continue, all at once.</summary>
    public void AddMovesAni()
    {
        this.StopRoutines();
        UpdateMoves();
        Celebrate(delay: 0.05f);
    }

    /// <summary>Counts up to the record's moves, one at a time.</summary>
    public void UpdateMoveAniOne() => this.StartRoutine(CountUp());

    private IEnumerator<Wait> CountUp()
    {
        // The target is read afresh at each step, so moves gained meanwhile are counted too. From
        // 3 to 6 it shows 4 at once, then 5 and 6.
        while (_shown < _puzzleData.Moves)
        {
            Show(_shown + 1);
            Celebrate(delay: 0.02f);
            yield return Wait.Seconds(CountInterval);
        }
    }

    private void Show(int moves)
    {
        _shown = moves;
        this.FindText("Number/MovesLabel").TextString = $"{moves}";
        // 5 moves throb and 6 do not; 0 rests as well, as does any count during the end bonus.
        var clip = moves is > 0 and <= LastMoves && _puzzleData.Status != GameStatus.BonusEffect ? "LastMoves" : "Rest";
        // Playing the same clip again at each move would restart the throb.
        if (Pulse.ClipName != clip)
            Pulse.Play(clip);
    }

    private void Celebrate(float delay)
    {
        TLAddressableUtil.InstantiatePrefab(SparkleAddress, Entity)?.DestroyAfter(0.75f);
        SoundManager.PlayEffect(SoundEffect.EffectCreation);
        Tween.Sequence().For(this)
            .Wait(delay)
            .Append(Entity.ScaleTo(1.3f, 0.14f).Eased(Ease.InSine))
            .Append(Entity.ScaleTo(1, 0.08f).Eased(Ease.OutSine));
    }
}
