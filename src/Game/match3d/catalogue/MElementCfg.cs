namespace Match3D;

/// <summary>A kind of toy as the catalogue lists it.</summary>
public sealed class MElementCfg(MElementType type, MColorType color, MSize size, IReadOnlyList<MTheme> themes)
    : MElementBase(type, color, size, themes);
