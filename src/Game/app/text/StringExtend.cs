using System.Text;

namespace Utility;

/// <summary>The form in which text that the player typed is saved.</summary>
public static class StringExtend
{
    public static string Base64Encode(this string source) => Convert.ToBase64String(Encoding.UTF8.GetBytes(source));

    /// <summary>Empty for a text that is not Base64.</summary>
    public static string Base64Decode(this string encodedString) =>
        System.Buffers.Text.Base64.IsValid(encodedString) ? Encoding.UTF8.GetString(Convert.FromBase64String(encodedString)) : "";

    /// <summary>
    /// As <see cref="Base64Decode(string)"/> for a text of at most <paramref name="length"/> units. Of a longer one only the
    /// head is decoded: more than <paramref name="length"/> + 2 units of it, the same as those of the whole, which is
    /// all that a text cut to that length needs.
    /// </summary>
    public static string Base64Decode(this string encodedString, int length)
    {
        // A character is at most 3 bytes a unit, so these decode to the units wanted and one more character cut short.
        var head = 4 * (length + 3);
        if (encodedString.Length <= head || encodedString.AsSpan(0, head).ContainsAny(" \t\r\n") || !System.Buffers.Text.Base64.IsValid(encodedString))
            return encodedString.Base64Decode();

        return Encoding.UTF8.GetString(Convert.FromBase64String(encodedString[..head]));
    }
}
