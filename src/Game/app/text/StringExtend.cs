using System.Text;

namespace Utility;

/// <summary>The form in which text that the player typed is saved.</summary>
public static class StringExtend
{
    public static string Base64Encode(this string source) => Convert.ToBase64String(Encoding.UTF8.GetBytes(source));

    /// <summary>Empty for a text that is not Base64.</summary>
    public static string Base64Decode(this string encodedString) =>
        System.Buffers.Text.Base64.IsValid(encodedString) ? Encoding.UTF8.GetString(Convert.FromBase64String(encodedString)) : "";
}
