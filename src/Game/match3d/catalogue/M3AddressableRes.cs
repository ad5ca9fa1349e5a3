namespace Match3D;

/// <summary>Where the template of each kind of toy is found.</summary>
public static class M3AddressableRes
{
    public const string Fallback = "MPrefab/Cube/Cube_Red.prefab";

    public static string GetAddressable(MElementBase element) => GetAddressable(element.Type, element.ColorType);

    /// <summary>"MPrefab/Cup/Cup_Green.prefab"; a type drawn one way in every colour drops the colour; an unknown type falls back to the red block.</summary>
    public static string GetAddressable(MElementType type, MColorType color)
    {
        if (!Enum.IsDefined(type) || type == MElementType.None)
            return Fallback;
        if (IsOneArt(type))
            return $"MPrefab/{type}/{type}.prefab";

        var colorName = Enum.IsDefined(color) ? color.ToString() : ((int)color).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return type is MElementType.Lipstick1 or MElementType.Lipstick2
            ? $"MPrefab/Lipstick/{type}_{colorName}.prefab"
            : $"MPrefab/{type}/{type}_{colorName}.prefab";
    }

    public static bool IsOneArt(MElementType type) => type is MElementType.Watermelon or MElementType.Banana or MElementType.Dog
        or (>= MElementType.BlueBerries and <= MElementType.Hamburg);
}
