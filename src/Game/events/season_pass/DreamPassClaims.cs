namespace Game.ActivityData;

/// <summary>Which of a season's rewards have been taken: for each track, one bit a level.</summary>
internal readonly record struct DreamPassClaims(int Normal, int Advanced)
{
    public bool Has(int id, bool isNormal) => ((isNormal ? Normal : Advanced) & (1 << id)) > 0;

    public DreamPassClaims With(int id, bool isNormal) =>
        isNormal ? this with { Normal = Normal | (1 << id) } : this with { Advanced = Advanced | (1 << id) };
}
