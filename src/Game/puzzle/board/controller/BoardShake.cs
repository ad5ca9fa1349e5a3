namespace Game.Puzzle;

/// <summary>Throws the whole board about for a few frames.</summary>
internal sealed class BoardShake(TLNode owner, TLNode container)
{
    private const float Amplitude = 0.15f;

    private readonly Vector2 _rest = container.Position2D;
    private int _framesLeft;

    /// <summary>A shake that starts during another shares its countdown, so together they end sooner.</summary>
    public void Start(int frames)
    {
        _framesLeft = frames;
        owner.StartRoutine(Shake());
    }

    private static float RandomOffset() => TLRandom.RandomFloat(0.6f, 1.2f) * (TLRandom.RandomBool() ? -Amplitude : Amplitude);

    private IEnumerator<Wait> Shake()
    {
        while (_framesLeft > 0)
        {
            _framesLeft--;
            container.Position2D = _rest + new Vector2(RandomOffset(), RandomOffset());
            yield return Wait.EndOfFrame;
        }

        container.Position2D = _rest;
    }
}
