/*
 * Builds a picture once in Start and stirs some pieces of it from Play at set intervals. Start
 * fills _pieces and _moves, which Play then changes, so Start has to come first. The layers are
 * kept apart by their order numbers: sky at -1, pieces from 300 down to 1, HUD at 301.
 */
using static Tool.Samples;

namespace Tool.Bench;

/// <summary>The engine alone: the bare loop's picture as a scene of 300 sorted sprites, and a HUD on top.</summary>
public sealed class SpriteScene : IBenchScene
{
    private const int SpriteCount = 300;
    private const int FramesBetweenMoves = 30;

    private readonly List<Entity> _pieces = [];
    private Label _moves = null!;

    public string Name => "sprites";

    public HeadlessHost Start(WorldOptions options)
    {
        var host = new HeadlessHost(options with { Assets = SampleContent.Assets });
        Canvas.OverScreen(order: -1).Holding(Sky());

        // A second Start on the same scene would otherwise keep the pieces of the earlier world.
        _pieces.Clear();
        _pieces.AddRange(Enumerable.Range(0, SpriteCount).Select(i => WorldSprite(SampleContent.Pieces[i % 4], SpriteCount - i)
            .With<SortingGroup>().At(host.World.Screen.ScreenToWorld(BareLoop.PlaceOf(i)).XY())));
        new Entity("Board").Holding(_pieces);

        Canvas.OverScreen(order: SpriteCount + 1).Holding(
            Picture("Panel", 240, 170).Anchored(0, 1).At(140, -110)
                .Holding(Heading("Moves", 36).At(0, 42), Heading("25", 72).At(0, -24).As(out _moves)),
            Picture("Panel", 240, 400).Anchored(0, 0.5f).At(140, 0).Holding(Enumerable.Range(0, 3).Select(goal =>
                Picture(SampleContent.Pieces[goal], 96).At(0, 120 - goal * 120).Holding(Heading("30", 44).At(44, -32)))));
        host.Step();
        return host;
    }

    public void Play(HeadlessHost host)
    {
        if (host.World.Time.Frame % FramesBetweenMoves != 0)
            return;

        _moves.Text = $"{host.World.Random.Next(1, 30)}";
        foreach (var piece in host.World.Random.GetItems<Entity>([.. _pieces], 40))
        {
            // Shrinking first gives ScaleTo a distance to cover, from 0.8 back to 1.
            piece.LocalScale = new Vector3(0.8f);
            piece.ScaleTo(1, 0.4f);
        }
    }
}
