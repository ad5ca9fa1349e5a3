/*
 * Moves or tints a quad by replacing its four corners in place. Being a struct, it changes only
 * the copy at hand, so QuadMesh can shift one for a shadow while its list keeps the unshifted
 * quad.
 */
namespace Engine;

/// <summary>A quad on its way to the painter, with its corners in the painter's order.</summary>
public record struct MeshQuad(Texture Texture, Vertex A, Vertex B, Vertex C, Vertex D, bool IsAdditive)
{
    /// <summary>
    /// Halfway along the diagonal from A to C, so B and D play no part.
    /// </summary>
    public readonly Vector2 Centre => (A.Position + C.Position) / 2;

    public void Move(Vector2 offset) => Transform(Matrix3x2.CreateTranslation(offset));

    public void Transform(in Matrix3x2 matrix) => (A, B, C, D) = (Moved(A, matrix), Moved(B, matrix), Moved(C, matrix), Moved(D, matrix));

    public void Tint(Color color) => (A, B, C, D) = (Tinted(A, color), Tinted(B, color), Tinted(C, color), Tinted(D, color));

    private static Vertex Moved(Vertex vertex, in Matrix3x2 matrix) => vertex with { Position = Vector2.Transform(vertex.Position, matrix) };

    private static Vertex Tinted(Vertex vertex, Color color) => vertex with { Color = vertex.Color * color };
}
