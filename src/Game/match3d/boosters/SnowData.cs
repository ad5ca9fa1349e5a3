namespace Match3D;

/// <summary>Where the last ice-gun shot went: the flake's parent, the button it left and the frost it made for.</summary>
public sealed record SnowData(Entity ParentTrans, Entity StartTrans, Entity EndTrans);
