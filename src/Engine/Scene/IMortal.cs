using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Something that references can outlive.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

public static class Mortals
{
    /// <summary>Whether there is such an object and it has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IMortal? mortal) => mortal is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed: <c>_view.OrNull()?.Shake()</c>.</summary>
    public static T? OrNull<T>(this T? mortal)
        where T : class, IMortal => mortal.IsAlive() ? mortal : null;
}
