namespace Engine;

/// <summary>Reshapes what the graphic on the same entity paints. It is asked at every drawing, so nothing needs marking dirty.</summary>
public abstract class MeshEffect : Component
{
    /// <summary>
    /// Moves the quads, which are in the entity's own space. A text has one for each visible character,
    /// and passes its shadows, outlines and letters through in turn.
    /// </summary>
    public abstract void ModifyMesh(Span<MeshQuad> quads);
}
