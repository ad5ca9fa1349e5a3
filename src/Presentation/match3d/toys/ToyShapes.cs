using Match3D;
using static Match3D.MColorType;

namespace Presentation;

/// <summary>
/// How one type of toy is modelled: its size class, the colours it comes in, and the model for a colour. A toy whose look
/// was redrawn over the solid it had keeps that solid: <see cref="Solid"/> gives the shape its hull is taken from.
/// </summary>
public sealed record ToyShape(MElementType Type, MSize Size, IReadOnlyList<MColorType> Colors, Func<ToyTone, MeshBuilder> Model, Func<ToyTone, MeshBuilder>? Solid = null);

/// <summary>Every toy in the box, as the catalogue lists them.</summary>
public static class ToyShapes
{
    public static readonly IReadOnlyList<ToyShape> All =
    [
        new(MElementType.Cube, MSize.Small, [Red, Green, Yellow, Blue, Purple, Orange], GameToys.Cube, GameToys.CubeSolid),
        new(MElementType.Cup, MSize.Middle, [Red, Green, Yellow, Blue, Orange, Pink], HomeToys.Cup, HomeToys.CupSolid),
        new(MElementType.Box, MSize.Big, [Red, Green, Yellow, Blue, Purple], GameToys.Box, GameToys.BoxSolid),
        new(MElementType.Plane, MSize.Big, [Red, Green, Yellow, Blue, Orange, Pink], PlayToys.Plane, PlayToys.PlaneSolid),
        new(MElementType.Pear, MSize.Middle, [Green, Yellow], FruitToys.Pear, FruitToys.PearSolid),
        new(MElementType.Watermelon, MSize.Big, [Green], FruitToys.Watermelon),
        new(MElementType.Strawberry, MSize.Small, [Red, Pink], FruitToys.Strawberry, FruitToys.StrawberrySolid),
        new(MElementType.Banana, MSize.Middle, [Yellow], FruitToys.Banana, FruitToys.BananaSolid),
        new(MElementType.Apple, MSize.Small, [Red, Green, Yellow], FruitToys.Apple, FruitToys.AppleSolid),
        new(MElementType.Grape, MSize.Middle, [Green, Purple], FruitToys.Grape, FruitToys.GrapeSolid),
        new(MElementType.Cheese, MSize.Middle, [Yellow], SnackToys.Cheese),
        new(MElementType.Pizza, MSize.Big, [Orange], SnackToys.Pizza, SnackToys.PizzaSolid),
        new(MElementType.HotDog, MSize.Middle, [Red], SnackToys.HotDog, SnackToys.HotDogSolid),
        new(MElementType.Hamburg, MSize.Big, [Brown], SnackToys.Hamburg, SnackToys.HamburgSolid),
        new(MElementType.Record, MSize.Middle, [Red, Blue, Orange], GameToys.Record, GameToys.RecordSolid),
        new(MElementType.Dog, MSize.Big, [Brown], PlayToys.Dog),
        new(MElementType.Balloon, MSize.Middle, [Red, Yellow, Blue, Purple, Pink], PlayToys.Balloon, PlayToys.BalloonSolid),
        new(MElementType.Van, MSize.Big, [Red, Green, Yellow, Blue, Purple], PlayToys.Van),
        new(MElementType.Duck, MSize.Middle, [Green, Yellow, Blue, Pink], PlayToys.Duck, PlayToys.DuckSolid),
        new(MElementType.TableLamp, MSize.Big, [Green, Blue, Orange, Pink], HomeToys.TableLamp),
        new(MElementType.Phone, MSize.Middle, [Red, Yellow, Purple], HomeToys.Phone, HomeToys.PhoneSolid),
        new(MElementType.Ring, MSize.Small, [Red, Green, Blue, Purple], LadyToys.Ring),
        new(MElementType.ClipBag, MSize.Middle, [Red, Purple, Orange], LadyToys.ClipBag),
        new(MElementType.BeachHat, MSize.Big, [Yellow, Blue, Pink], LadyToys.BeachHat),
        new(MElementType.Perfume, MSize.Small, [Green, Purple, Pink], LadyToys.Perfume, LadyToys.PerfumeSolid),
    ];

    /// <summary>How far across a toy of each size class is, in world units, at its longest.</summary>
    public static float Across(MSize size) => size switch
    {
        MSize.Small => 1.2f,
        MSize.Big => 2.3f,
        _ => 1.7f,
    };

    public static ToyShape? Find(MElementType type) => All.FirstOrDefault(shape => shape.Type == type);

    /// <summary>
    /// The finished model of a kind: centred on its box, scaled to its size class, with a hull for the physics of as few
    /// corners as leave no point of the model more than <see cref="HullFit"/> of its size outside, nor more than
    /// <see cref="HullFitOfThickness"/> of its thinnest side, and at most <see cref="HullCorners"/>. A look drawn over a
    /// solid of its own is stretched to fill that solid's box.
    /// </summary>
    public static ToyModel Build(ToyShape shape, MColorType color)
    {
        var name = M3AddressableRes.GetAddressable(shape.Type, color);
        var tone = ToyPalette.Of(color);
        var look = shape.Model(tone).Build(name);
        var solid = shape.Solid is { } mould ? mould(tone).Build(name) : look;
        var bounds = solid.Bounds;
        var scale = Across(shape.Size) / MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        var fit = Matrix4x4.CreateTranslation(-bounds.Centre) * Matrix4x4.CreateScale(scale);
        var fitted = new MeshBuilder().Add(look, solid == look ? fit : Filling(look.Bounds, bounds) * fit).Build(name);
        var corners = solid == look ? fitted : new MeshBuilder().Add(solid, fit).Build(name);
        var thinnest = MathF.Min(fitted.Bounds.Size.X, MathF.Min(fitted.Bounds.Size.Y, fitted.Bounds.Size.Z));
        var tolerance = MathF.Min(HullFit * Across(shape.Size), HullFitOfThickness * thinnest);
        return new ToyModel(fitted, ConvexHull.Simplified(name + " hull", corners.Vertices, HullCorners, ToyPalette.Grey.Main, tolerance));
    }

    /// <summary>Moves and stretches one box, along each axis on its own, onto another.</summary>
    private static Matrix4x4 Filling(Bounds3 from, Bounds3 onto)
    {
        if (from == onto)
            return Matrix4x4.Identity;
        var stretch = onto.Size / from.Size;
        return Matrix4x4.CreateTranslation(-from.Min) * Matrix4x4.CreateScale(stretch) * Matrix4x4.CreateTranslation(onto.Min);
    }

    // Finding contacts walks over every corner of both hulls many times, and it is the dearest part of a step.
    public const int HullCorners = 48;

    public const float HullFit = 0.035f;

    // A record is thinner than its size's stand-off, and was cut down to a lens that lay tipped on its rim.
    public const float HullFitOfThickness = 0.25f;
}

/// <summary>A toy's look, and the convex solid that stands in for it in the pile.</summary>
public sealed record ToyModel(Mesh Mesh, Mesh Hull);
